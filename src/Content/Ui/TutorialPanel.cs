using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The first-run tutorial's panel and its hint labels, switched off. The lane controller hides
/// them when the awaited swipe comes; the tutorial points that show them come with the run loop.
/// </summary>
internal static class TutorialPanel
{
    internal sealed record Parts(GameObject Panel, GameObject[] Hints);

    private static readonly string[] HintTexts = ["Swipe LEFT to change lanes", "Swipe RIGHT to change lanes", "Swipe UP to dash through boxes", "Swipe DOWN to pull a wheelie"];

    private static readonly string[] HintNames = ["Hint left", "Hint right", "Hint up", "Hint down"];

    public static Parts Build(UiKit kit, Transform canvas)
    {
        var panel = kit.Group(UiNames.Tutorial, canvas);
        kit.Panel("Tutorial backing", panel.Transform, Anchor.Center, new Vector2(0f, 260f), new Vector2(940f, 170f), UiPalette.Glass, kit.Sprites.Rounded);
        var hints = new GameObject[HintTexts.Length];
        for (var i = 0; i < hints.Length; i++)
        {
            var hint = kit.Label(HintNames[i], panel.Transform, HintTexts[i], 60, Anchor.Center, new Vector2(0f, 260f), new Vector2(900f, 150f), Color.White);
            hint.GameObject.SetActive(false);
            hints[i] = hint.GameObject;
        }

        panel.SetActive(false);
        return new Parts(panel, hints);
    }
}
