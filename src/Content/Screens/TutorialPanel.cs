using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Content.Ui;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Screens;

/// <summary>
/// The first run's hint panel, switched off: one picture (the rider puts the swipe to make on
/// it, or makes it invisible for a text-only hint) and three hint texts, each on its own backing
/// so a picture-only hint shows no empty box. Every hint that waits for a stunt says which swipe
/// lets the rider go on: the rider is held until it comes. The lane controller hides it all again.
/// </summary>
internal sealed class TutorialPanel : Screen
{
    /// <summary>The names scripts and tests find the hint panel's objects by.</summary>
    public static class Names
    {
        public const string Root = "Tutorial";
        public const string Picture = "TutorialPicture";
    }

    /// <summary>[0] customer, [1] power-up, [2] break.</summary>
    private static readonly string[] HintTexts =
    [
        "Customers wave from the sidewalk: ride close by to deliver their pizza! Swipe UP to ride on.",
        "Power-ups give you shields, boosts and double deliveries. Grab this one! Swipe UP to ride on.",
        "Crates break! Swipe UP or DOWN for a stunt and smash right through.",
    ];

    private static readonly string[] HintNames = ["Hint customer", "Hint power-up", "Hint break"];

    public override string Name => Names.Root;

    public override ScreenKind Kind => ScreenKind.Overlay;

    /// <summary>The picture the rider puts the swipe to make on.</summary>
    public Image Picture { get; private set; } = null!;

    /// <summary>The pictures the rider chooses from, in its order.</summary>
    public Sprite[] Pictures { get; private set; } = [];

    /// <summary>The hint texts, in the rider's order.</summary>
    public GameObject[] Hints { get; private set; } = [];

    public override void Build(UiKit kit, Transform parent)
    {
        var panel = kit.Group(Names.Root, parent);
        var s = kit.Sprites;

        // Above the couple of metres just ahead of the rider, where the thing the hint is about
        // stands when the rider is held (a barrier, a pickup, a crate), and the text above that.
        var picture = kit.Panel(Names.Picture, panel.Transform, Anchor.Center, new Vector2(0f, 170f), new Vector2(440f, 330f), Color.White, s.HintRight);
        picture.PreserveAspect = true;

        var hints = new GameObject[HintTexts.Length];
        for (var i = 0; i < hints.Length; i++)
        {
            var hint = new GameObject(kit.World, HintNames[i], panel.Transform);
            hint.AddComponent<UiRect>().Anchored(Anchor.Center, new Vector2(0f, 520f), new Vector2(960f, 230f));
            kit.Panel(HintNames[i] + " backing", hint.Transform, Anchor.Center, Vector2.Zero, new Vector2(960f, 230f), UiPalette.Card, s.Rounded);
            kit.Label(HintNames[i] + " text", hint.Transform, HintTexts[i], 54, Anchor.Center, Vector2.Zero, new Vector2(880f, 190f), Color.White);
            hint.SetActive(false);
            hints[i] = hint;
        }

        panel.SetActive(false);
        Root = panel;
        Picture = picture;
        Pictures = [s.HintRight, s.HintLeft, s.HintBreak];
        Hints = hints;
    }
}
