/*
 * Builds the five rider effects under a bare "RiderCollider" object and switches them on and off
 * directly, without the rider component. Two helpers do the judging: Drawn lists the renderers
 * that would show something, and Pose writes the state of all of an effect's parts as one string.
 * Comparing poses shows whether an effect moves and whether it starts over properly. A new
 * instance is made for each test, so no effect carries its state into another.
 */
using System.Numerics;
using Hotlane.Content.Effects;
using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The rider's five effects: built under the rider and switched off, each drawing and moving once
/// the rider component switches it on, and opening the same way every time it is switched on.
/// </summary>
public sealed class EffectsRiderTests : GameTest
{
    private readonly TestWorld _t = new();
    private Transform _rider = null!;
    private RiderEffects _effects = null!;

    public EffectsRiderTests() =>
        _t.Build(scene =>
        {
            _rider = new GameObject(scene.World, "RiderCollider").Transform;
            _effects = RiderEffects.Build(scene.World, _rider);
        });

    /// <summary>
    /// Names and not objects, because this data is static while the effects exist only once the
    /// constructor has run; ByName turns a name into this instance's object.
    /// </summary>
    public static TheoryData<string> Effects() => new()
    {
        RiderEffects.ShieldName, RiderEffects.MultiplierName, RiderEffects.BoosterName, RiderEffects.SuperDeliveryName, RiderEffects.HurtName,
    };

    [Fact]
    public void FiveEffects_AreDistinctChildrenOfTheRider_AllSwitchedOff()
    {
        GameObject[] all = [_effects.Shield, _effects.Multiplier, _effects.Booster, _effects.SuperDelivery, _effects.Hurt];

        // A set drops duplicates, so a count of five proves that no two properties return the same
        // object.
        Assert.Equal(5, new HashSet<GameObject>(all).Count);
        Assert.All(all, e =>
        {
            Assert.Same(_rider, e.Transform.Parent);
            Assert.False(e.ActiveSelf);
        });
        // Inactive objects are left out of this search, so an empty result means that none of the
        // effects is showing.
        Assert.Empty(_rider.GameObject.GetComponentsInChildren<MeshRenderer>());
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void SwitchedOn_DrawsAndMoves_SwitchedOff_DrawsNothing(string name)
    {
        var effect = ByName(name);

        effect.SetActive(true);
        _t.Step();
        Assert.NotEmpty(Drawn(effect));
        // Taken after the first step, so the comparison shows that the effect keeps moving and
        // doesn't just settle once on its first update.
        var before = Pose(effect);
        _t.StepSeconds(0.13f);

        Assert.NotEqual(before, Pose(effect));

        effect.SetActive(false);
        // Searches the whole rider and not just the effect, so parts left behind elsewhere under
        // it would be found too.
        Assert.Empty(_rider.GameObject.GetComponentsInChildren<MeshRenderer>());
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void SwitchedOnAgain_OpensAsTheFirstTime(string name)
    {
        var effect = ByName(name);
        effect.SetActive(true);
        // Read straight after switching on, with no step. The opening pose must therefore be set
        // by the switch itself, not by the first update.
        var first = Pose(effect);
        // Stops the effect partway, leaving its parts away from their opening pose, so that the
        // second start has something to undo.
        _t.StepSeconds(0.4f);
        effect.SetActive(false);

        effect.SetActive(true);

        Assert.Equal(first, Pose(effect));
    }

    [Fact]
    public void HurtFlash_IsBrightInTheFrameItIsSwitchedOn()
    {
        _effects.Hurt.SetActive(true);

        // No step has run, so the flash must already be visible when SetActive returns.
        var flash = Assert.Single(Drawn(_effects.Hurt));
        Assert.True(flash.Color.A > 0.3f);
        Assert.True(flash.Color.R > flash.Color.G && flash.Color.R > flash.Color.B, "the flash is red");
    }

    [Fact]
    public void ShieldBubble_IsSeeThroughAndEnclosesScooterAndRider()
    {
        _effects.Shield.SetActive(true);

        var bubble = Drawn(_effects.Shield).Find(r => r.GameObject.Name == "Bubble")!;
        Assert.True(bubble.IsTransparent);
        // The rider was never moved from the origin, so the world bounds can be compared directly
        // with heights above the road and distances from the rider's middle.
        var box = bubble.WorldBounds;
        Assert.True(box.Min.Y < 0.1f && box.Max.Y > 1.6f, "wheels to helmet");
        Assert.True(box.Min.Z < -0.6f && box.Max.Z > 0.6f, "nose to tail");
    }

    /// <summary>
    /// The last arm takes HurtName and any name not listed, so a new effect needs its own arm above
    /// it or its cases would run on Hurt.
    /// </summary>
    private GameObject ByName(string name) => name switch
    {
        RiderEffects.ShieldName => _effects.Shield,
        RiderEffects.MultiplierName => _effects.Multiplier,
        RiderEffects.BoosterName => _effects.Booster,
        RiderEffects.SuperDeliveryName => _effects.SuperDelivery,
        _ => _effects.Hurt,
    };

    /// <summary>
    /// A renderer without a mesh, or with an alpha of zero, is active but shows nothing, so it
    /// doesn't count.
    /// </summary>
    private static List<MeshRenderer> Drawn(GameObject effect) =>
        effect.GetComponentsInChildren<MeshRenderer>().FindAll(r => r.Mesh is not null && r.Color.A > 0f);

    // Everything an effect animates: where its parts are, how big, how turned and how strong.
    private static string Pose(GameObject effect)
    {
        var text = new System.Text.StringBuilder();
        // Inactive parts are included, so a part that is hidden at first still counts in the
        // comparison and the list keeps the same parts throughout.
        foreach (var renderer in effect.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var t = renderer.Transform;
            text.Append(t.LocalPosition).Append(t.LocalScale).Append(t.LocalRotation).Append(renderer.Color).Append(';');
        }

        return text.ToString();
    }
}
