/*
 * Lays the screen out from the top down in one pass of BuildContent: the mission card first, since
 * its height decides where everything under it goes, then the row of numbered circles, then the
 * explaining text. The loop fills three arrays that share one index, so entry i of each belongs to
 * chain i + 1. They are then handed, with the card's mission and one of its ticks, to a
 * ChainProgress component on the content object; nothing here works out which chain is current.
 */
using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Shared;

namespace Hotlane.Content.Screens;

/// <summary>
/// The missions: the current chain's card, large, the six chains as steps (finished, current, to
/// come) and how the chains work. The card pays what is done each time the screen is opened, as
/// the cards on the home screen and the results do.
/// </summary>
internal sealed class MissionsScreen : MenuScreen
{
    private const float StepSize = 124f;
    private const float StepGap = 36f;

    /// <summary>The names scripts and tests find the missions' objects by.</summary>
    public static class Names
    {
        public const string Root = "MissionsScreen";
        public const string Card = "MissionsCard";

        /// <summary>Chain <paramref name="chain"/>'s step (1 to 6): "MissionsChain1", ...</summary>
        public static string Step(int chain) => "MissionsChain" + NumberText.Plain(chain);
    }

    public override string Name => Names.Root;

    public override string MenuState => "MissionsActive";

    /// <summary>
    /// Null until BuildContent has run, so read it only after the screen is built.
    /// </summary>
    public MissionCard Card { get; private set; } = null!;

    protected override string Title => "MISSIONS";

    protected override void BuildContent(UiKit kit, Transform content)
    {
        var style = MissionCardStyle.Large;
        Card = MissionCard.Build(kit, content, Names.Card, Anchor.Top, new Vector2(0f, -30f), style);
        // Offsets grow more negative downwards: the card's top at -30, its height, then a gap of
        // 60. Everything lower is placed relative to this, so a taller card pushes it all down
        // together.
        var below = -30f - MissionCard.Height(style) - 60f;

        kit.Label("Missions chains caption", content, "SIX CHAINS, ONE AFTER ANOTHER", 44, Anchor.Top, new Vector2(0f, below), new Vector2(960f, 70f), UiPalette.Coin);
        var steps = new Image[MissionChains.Count];
        var ticks = new GameObject[MissionChains.Count];
        var numbers = new Text[MissionChains.Count];
        // There is one gap fewer than there are steps: six give 6 * 124 + 5 * 36 = 924.
        var rowWidth = (MissionChains.Count * StepSize) + ((MissionChains.Count - 1) * StepGap);
        for (var i = 0; i < MissionChains.Count; i++)
        {
            // Centres the row on the anchor; with six steps the centres run from -400 to 400, 160
            // apart.
            var x = -(rowWidth / 2f) + (StepSize / 2f) + (i * (StepSize + StepGap));
            var step = kit.Panel(Names.Step(i + 1), content, Anchor.Top, new Vector2(x, below - 90f), new Vector2(StepSize, StepSize), UiPalette.Track, kit.Sprites.Circle);
            steps[i] = step;
            numbers[i] = kit.Label(Names.Step(i + 1) + " number", step.Transform, NumberText.Plain(i + 1), 56, Anchor.Center, new Vector2(0f, 2f), new Vector2(StepSize, StepSize), Color.White);
            ticks[i] = kit.Panel(Names.Step(i + 1) + " tick", step.Transform, Anchor.Center, Vector2.Zero, new Vector2(StepSize * 0.7f, StepSize * 0.7f), Color.White, ProgressSprites.Shared.Tick).GameObject;
            ticks[i].SetActive(false);
        }

        content.GameObject.AddComponent<ChainProgress>(p =>
        {
            p.Mission = Card.Mission;
            // The index is zero-based, so the card must have at least three ticks.
            p.HardTick = Card.Ticks[2];
            p.Steps = steps;
            p.Ticks = ticks;
            p.Numbers = numbers;
            p.DoneColour = MissionCard.Done;
            p.CurrentColour = UiPalette.Accent;
            p.ToComeColour = UiPalette.Track;
        });

        kit.Label(
            "Missions how",
            content,
            "Every mission pays its coins once. Finish a chain's hard mission and the next chain begins. Your progress shows here, on the home screen and after every run.",
            42,
            Anchor.Top,
            new Vector2(0f, below - 280f),
            new Vector2(940f, 240f),
            UiPalette.Muted,
            bold: false);
    }
}
