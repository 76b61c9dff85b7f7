/*
 * Loads the game scene and checks the tutorial twice over: by reading what the scene holds, and by
 * playing the run with simulated swipes. Points turns the trigger group into pairs of tag and
 * world box, ShownHint works out which hint the panel is showing, and Order is the sequence that
 * both the layout and the played run are compared with. The rider travels towards smaller z, so a
 * box's Max.Z is the face met first and "before" means a larger z. Whether a hint is holding the
 * rider is read from static fields of Character, polled between steps.
 */
using Hotlane.Content;
using Hotlane.Content.Screens;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The first run's tutorial in "TestColl": its pictures and texts, its five points, and whether
/// each point's hint is about what the street actually puts in front of the rider there.
/// </summary>
public class SceneTutorialTests : GameTest
{
    /// <summary>
    /// Tags of the trigger boxes in the order they are met. ShownHint returns the same words, so
    /// this one list checks both the layout and the hints seen in a run.
    /// </summary>
    private static readonly string[] Order = ["Right", "Cust", "Left", "PowerUp", "Break"];

    [Fact]
    public void HintPanel_IsSharedByRiderAndLaneController_WithThreePicturesAndThreeTexts()
    {
        var t = LoadGame();
        var rider = Single<Character>(t);
        var lanes = Single<CharacterInputController>(t);

        Assert.Same(rider.ftue, lanes.ftue);
        Assert.Same(rider.infoText, lanes.infoText);
        Assert.Equal(TutorialPanel.Names.Root, rider.ftue!.Name);
        Assert.True(IsUnder(rider.mainScrImg!.GameObject, rider.ftue));
        Assert.All(rider.infoText, hint => Assert.True(IsUnder(hint, rider.ftue) && !hint.ActiveSelf));

        // Distinct makes two slots that share one sprite fail here, even though the array would
        // still be full.
        Assert.Equal(3, rider.ftueImg.Distinct().Count());
        Assert.All(rider.ftueImg, picture => Assert.True(Opaque(picture) > 0.08f, picture.Name + " is nearly blank"));

        // The two lane hints are one picture turned round: the same lesson, the other way.
        var right = rider.ftueImg[0];
        var left = rider.ftueImg[1];
        // Mirroring sends column x to Width - 1 - x: in a picture 400 wide, column 100 pairs with
        // column 299. Two sample pixels stand for the whole picture.
        Assert.Equal(right.GetPixel(100, 120), left.GetPixel(right.Width - 1 - 100, 120));
        Assert.Equal(right.GetPixel(300, 200), left.GetPixel(right.Width - 1 - 300, 200));
    }

    [Fact]
    public void EveryHintText_SaysWhichSwipeLetsTheRiderGoOn()
    {
        // Each text hint holds the rider until a stunt swipe: a text that does not say so leaves a
        // new player stuck in front of it.
        var t = LoadGame();
        // The hints start switched off, so the search has to include inactive objects. Single also
        // fails the test if a hint holds no text or more than one.
        var texts = Single<Character>(t).infoText.Select(hint => hint.GetComponentsInChildren<Text>(includeInactive: true).Single().Value).ToArray();

        Assert.Contains("customer", texts[0], StringComparison.OrdinalIgnoreCase);
        Assert.Contains("power-up", texts[1], StringComparison.OrdinalIgnoreCase);
        Assert.Contains("break", texts[2], StringComparison.OrdinalIgnoreCase);
        Assert.All(texts, text =>
        {
            Assert.Contains("Swipe UP", text, StringComparison.Ordinal);
            Assert.InRange(text.Length, 20, 110);
        });
    }

    [Fact]
    public void Points_AreFiveTriggersInTheirLanesOrAcrossTheRoad_InOneSwitchedOffGroup_SharedByGameAndRider()
    {
        var t = LoadGame();
        var group = Single<GameManager>(t).ftueColliders!;

        Assert.Same(group, Single<Character>(t).ftueColliders);
        Assert.False(group.ActiveSelf);
        var points = Points(group);
        // Points keeps the order of the hierarchy, so this pins how the group is arranged; the
        // loop below checks separately that the street order agrees.
        Assert.Equal(Order, points.Select(p => p.Tag));
        for (var i = 1; i < points.Length; i++)
        {
            // Comparing the far face of one box with the near face of the next rules out overlap
            // as well as wrong order, so two points never share a stretch of street.
            Assert.True(points[i].Box.Max.Z < points[i - 1].Box.Min.Z, points[i].Tag + " is not past " + points[i - 1].Tag);
        }

        // The lane hints cover the one lane their swipe is safe from; the others span the road.
        var lanes = new Dictionary<string, float?> { ["Right"] = 0f, ["Cust"] = null, ["Left"] = 1f, ["PowerUp"] = 0f, ["Break"] = null };
        Assert.All(points, p =>
        {
            // The pattern matches any non-null value, so lane x 0 counts as a lane and only null
            // falls through to the full-width check.
            if (lanes[p.Tag] is { } x)
            {
                Assert.True(p.Box.Min.X < x && p.Box.Max.X > x, p.Tag + " does not cover its lane at x " + x);
                // For the lane at x 1 the box must include 1 and stay between 0.4 and 1.6.
                Assert.True(p.Box.Min.X > x - 0.6f && p.Box.Max.X < x + 0.6f, p.Tag + " reaches into the next lane");
            }
            else
            {
                Assert.True(p.Box.Min.X <= -1.3f && p.Box.Max.X >= 1.3f, p.Tag + " does not reach across the three lanes");
            }

            Assert.True(p.Box.Min.Y <= 0f && p.Box.Max.Y >= 1.2f, p.Tag + " can be ridden under or over");
        });
    }

    [Fact]
    public void EachPoint_SitsJustBeforeWhatItsHintIsAbout_OnTheStreetTheFirstRunGets()
    {
        var t = LoadGame(("FTUE", 0));
        t.Step();
        var p = Points(Single<GameManager>(t).ftueColliders!).ToDictionary(x => x.Tag, x => x.Box);
        var colliders = All<Collider>(t.Scene).Where(c => c.IsActiveAndEnabled).ToList();

        // Finds the one active collider with this tag whose centre lies in the open z window and
        // within 0.3 of the lane. fromZ is the nearer, larger bound. A count other than one fails,
        // because the comparisons below would then rest on an arbitrary object.
        Bounds Only(string tag, float fromZ, float toZ, float x)
        {
            var found = colliders.Where(c => c.GameObject.CompareTag(tag) && c.Bounds.Center.Z < fromZ && c.Bounds.Center.Z > toZ && MathF.Abs(c.Bounds.Center.X - x) < 0.3f).ToList();
            Assert.True(found.Count == 1, found.Count + " \"" + tag + "\" in lane x " + x + " between z " + fromZ + " and " + toZ);
            return found[0].Bounds;
        }

        var barrier = Only("Obstacles", -10f, -20f, 0f);
        var customer = Only("DeliveryRight", -20f, -30f, 1f);
        // The "or" belongs to the tag pattern, so all four tags are still subject to the range,
        // trigger and lane conditions. Any kind of power-up will do, but Single insists that
        // exactly one is active there.
        var pickup = colliders.Single(c => c.Bounds.Center.Z < -20f && c.Bounds.Center.Z > -30f && c.IsTrigger && MathF.Abs(c.Bounds.Center.X) < 0.3f && c.GameObject.Tag is "2X" or "Shield" or "Boost" or "SuperDel").Bounds;
        var crate = Only("BreakableObject", -30f, -40f, 0f);

        // A lane change takes a third of a second: under a metre of street at the first speed.
        const float laneChangeRoom = 1.5f;
        // Measured from the trigger's far face to the barrier's near face: with the barrier
        // starting at z -14, the trigger must end above -12.5.
        Assert.True(p["Right"].Min.Z > barrier.Max.Z + laneChangeRoom, "no room to swipe right round the barrier");
        Assert.True(p["Cust"].Min.Z > customer.Max.Z && p["Cust"].Max.Z < barrier.Min.Z, "the customer hint is not between the barrier and the customer");
        // The centre must be level with the customer or up to a metre past its far face, so the
        // swipe left does not take the rider away before the delivery.
        Assert.InRange(p["Left"].Center.Z, customer.Min.Z - 1f, customer.Center.Z);
        Assert.True(p["PowerUp"].Min.Z > pickup.Max.Z && p["PowerUp"].Max.Z < p["Left"].Min.Z - 0.5f, "the power-up hint is not between the lane change and the pickup");
        Assert.True(p["Break"].Min.Z > crate.Max.Z + 1f && p["Break"].Max.Z < pickup.Min.Z, "the break hint is not before the crate");
    }

    [Fact]
    public void TheTutorialRun_HintsInOrder_AndAnsweringEachOneDeliversPicksUpAndBreaks_WithoutACrash()
    {
        var t = LoadGame();
        StartRun(t);
        var rider = Single<Character>(t);
        Assert.True(rider.ftueColliders!.ActiveSelf);
        // Found before the ride, while it still stands: the active filter would no longer find the
        // crate once it is broken.
        var crate = All<Collider>(t.Scene).Single(c => c.IsActiveAndEnabled && c.GameObject.CompareTag("BreakableObject") && c.Bounds.Center.Z is < -30f and > -40f).GameObject;

        var seen = new List<string>();
        var powered = false;
        for (var i = 0; i < Order.Length; i++)
        {
            // At 60 steps a second this allows 20 seconds of riding for the next hint to appear.
            Assert.True(t.StepUntil(() => Character.ftuebool, 60 * 20), "no hint after " + string.Join(", ", seen));
            Assert.True(rider.ftue!.ActiveSelf);
            var hint = ShownHint(rider);
            seen.Add(hint);
            // The three text hints are answered with a swipe up. An unknown reading takes the same
            // branch and is caught by the comparison with Order at the end.
            t.Swipe(hint switch
            {
                "Right" => SwipeDirection.Right,
                "Left" => SwipeDirection.Left,
                _ => SwipeDirection.Up,
            });
            Assert.True(t.StepUntil(() => !Character.ftuebool, 60), "the " + hint + " hint did not let go");
            Assert.False(rider.ftue.ActiveSelf);
            // Accumulated over the hints because a power-up can run out before the final checks.
            // The pickup lies past its own hint, so it is not expected to show until a later pass.
            powered |= Character.twoMultiplier || Character.shield || Character.booster || Character.superDelivery;
        }

        // The last hint lets go ahead of the crate, so the rider needs this time to reach and
        // break it.
        t.StepSeconds(3f);

        Assert.Equal(Order, seen);
        Assert.True(Character.delcounter >= 1, "the customer hint's customer got nothing");
        Assert.True(powered, "the power-up hint's pickup was missed");
        Assert.False(crate.ActiveSelf, "the break hint's crate still stands");
        Assert.Equal(1, t.Prefs.GetInt("FTUE"));
        Assert.False(Character.revivePlayer || Character.gameOver, "the tutorial run crashed");
        Assert.False(t.Logged("In HurtCorTrue"), "the tutorial run hit a side wall");
    }

    /// <summary>
    /// The distance is from the rider's front face to the near face of the first trigger. A lane
    /// change covers under a metre, so at 1.5 it can finish before the trigger, while at 0.05 it
    /// has hardly begun.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    [InlineData(1.5f)]
    public void ASwipeRightJustBeforeTheFirstHint_NeverHoldsTheRiderWhereTheHintsSwipeLeadsIntoAWall(float metresBefore)
    {
        var t = LoadGame();
        StartRun(t);
        var rider = Single<Character>(t);
        var lanes = Single<CharacterInputController>(t);
        var point = Points(rider.ftueColliders!).First(p => p.Tag == "Right").Box;
        // Half the collider's length, subtracted from the position below to get the front face, as
        // the rider moves towards smaller z. With the trigger's face at -8 and 0.3 metres asked
        // for, the swipe comes once the front reaches -7.7.
        var front = Tuning.RiderColliderSize.Z / 2f;
        Assert.True(t.StepUntil(() => rider.Transform.Position.Z - front <= point.Max.Z + metresBefore, 60 * 20));

        // A newcomer who has guessed the first lesson, then does what each hint says.
        t.Swipe(SwipeDirection.Right);
        t.StepUntilInputDone();
        var seen = new List<string> { "swiped at z " + rider.Transform.Position.Z.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) };
        // The number of hints is left open, since a rider who has already changed lane may miss
        // the first trigger. The loop ends at the break hint or after 15 seconds without one, and
        // the check for "Break" below tells the two apart.
        while (t.StepUntil(() => Character.ftuebool, 60 * 15))
        {
            var hint = ShownHint(rider);
            seen.Add(hint + " in lane " + lanes.m_CurrentLane);
            // Lanes run from 0 on the left to 2 on the right. This is checked before the swipe is
            // sent, so a failure names the hint and lane and not just the crash that would follow.
            Assert.False(Character.right && lanes.m_CurrentLane >= 2, "held in the right lane and told to swipe right: " + string.Join(", ", seen));
            Assert.False(Character.left && lanes.m_CurrentLane <= 0, "held in the left lane and told to swipe left: " + string.Join(", ", seen));
            t.Swipe(hint switch
            {
                "Right" => SwipeDirection.Right,
                "Left" => SwipeDirection.Left,
                _ => SwipeDirection.Up,
            });
            Assert.True(t.StepUntil(() => !Character.ftuebool, 60), "the " + hint + " hint did not let go");
            if (hint == "Break")
            {
                break;
            }
        }

        t.StepSeconds(2f);
        Assert.Equal(1, t.Prefs.GetInt("FTUE"));
        Assert.Contains(seen, hint => hint.StartsWith("Break", StringComparison.Ordinal));
        Assert.False(Character.revivePlayer || Character.gameOver, "the tutorial run crashed after " + string.Join(", ", seen));
        Assert.False(t.Logged("In HurtCorTrue"), "the tutorial run hit a side wall after " + string.Join(", ", seen));
    }

    // Which hint the panel shows, as the rider set it up.
    private static string ShownHint(Character rider)
    {
        // A picture counts as shown by its alpha, not by whether its object is active, so a sprite
        // left over on a transparent image is ignored.
        var picture = rider.mainScrImg!;
        var pictureShown = picture.Color.A > 0f;
        var texts = rider.infoText.Select(hint => hint.ActiveSelf).ToArray();
        // Direction flags, picture index and text index must all agree, with -1 meaning none. A
        // half-set panel, such as the right flag with the left picture, comes back as "unknown"
        // with its values for the failure message.
        return (Character.right, Character.left, pictureShown ? Array.IndexOf(rider.ftueImg, picture.Sprite) : -1, Array.IndexOf(texts, true)) switch
        {
            (true, false, 0, -1) => "Right",
            (false, true, 1, -1) => "Left",
            (false, false, -1, 0) => "Cust",
            (false, false, -1, 1) => "PowerUp",
            (false, false, 2, 2) => "Break",
            var other => "unknown " + other,
        };
    }

    /// <summary>
    /// Includes inactive boxes because the group is off until a run starts. Centre and size are
    /// local to each collider, so they go through its transform to give world bounds that can be
    /// compared with the street.
    /// </summary>
    private static (string Tag, Bounds Box)[] Points(GameObject group) =>
        group.GetComponentsInChildren<BoxCollider>(includeInactive: true)
            .Select(c =>
            {
                Assert.True(c.IsTrigger);
                return (c.GameObject.Tag, Bounds.FromLocalBox(c.Transform.LocalToWorld, c.Center, c.Size));
            })
            .ToArray();

    // The share of a picture's pixels that are not see-through.
    private static float Opaque(Sprite sprite)
    {
        // Samples every fourth pixel both ways: a 400 by 240 picture gives 100 * 60 = 6000
        // samples, so passing the 0.08 limit takes more than 480 of them with alpha above a half.
        var count = 0;
        for (var y = 0; y < sprite.Height; y += 4)
        {
            for (var x = 0; x < sprite.Width; x += 4)
            {
                if (sprite.GetPixel(x, y).A > 0.5f)
                {
                    count++;
                }
            }
        }

        return count / (float)((sprite.Width / 4) * (sprite.Height / 4));
    }
}
