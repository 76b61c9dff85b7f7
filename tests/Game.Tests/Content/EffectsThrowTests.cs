/*
 * Plays the throw on each rider model in the loaded game scene and samples the flying parcel at
 * fixed moments. One world serves all models in turn: a scooter is switched on, triggered, stepped
 * through the whole move and switched off again. The checks build on each other, since the launch
 * and top offsets are the measures for the later positions.
 */
using Hotlane.Content.Scenes;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The delivery throw on every silhouette: the box leaves the rider's back, flies up and out in an
/// arc to the customer's side of the screen, about a lane's width out where the customer stands,
/// and a fresh box is back on the rider's back, full size, when the move ends.
/// </summary>
public sealed class EffectsThrowTests : GameTest
{
    [Theory]
    [InlineData("ThrowLeft", -1)]
    [InlineData("ThrowRight", 1)]
    public void Throw_BoxArcsOutToTheCustomersSide_AndAFreshOneIsBackOnTheRidersBack(string trigger, int side)
    {
        var t = new TestWorld();
        // The scenes have to be registered before one can be loaded by name.
        ContentScenes.Register(t.World.Scenes.Registry);
        Assert.True(t.World.Scenes.LoadNow(GameScene.Name));
        t.Step();

        for (var model = 0; model < RiderModelGrid.Models; model++)
        {
            var scooter = Scooter(t, model);
            scooter.SetActive(true);
            var parcel = scooter.Find("Parcel")!;
            var back = scooter.Find("Rig/Model/Rider/Box")!;
            var animator = scooter.GetComponent<Animator>()!;
            t.Step();
            Assert.True(back.ActiveInHierarchy);
            Assert.False(parcel.ActiveSelf);

            animator.SetTrigger(trigger);
            t.StepSeconds(0.25f);
            Assert.True(parcel.ActiveInHierarchy, "the box is in the air");
            Assert.False(back.ActiveInHierarchy, "it left the rider's back");
            var launch = Offset(parcel, scooter);

            // This is 0.47 seconds after the trigger; the arrival is read at 0.72 and the end at
            // 1.07, so a change to the clip's timing has to keep these moments in the matching
            // phase.
            t.StepSeconds(0.22f);
            var top = Offset(parcel, scooter);
            Assert.True(top.Y > launch.Y + 0.3f, "it rises in an arc");

            t.StepSeconds(0.25f);
            var arrival = Offset(parcel, scooter);
            // Sign gives -1, 0 or 1, so a box that comes down exactly in the middle fails for both
            // sides.
            Assert.Equal(side, MathF.Sign(arrival.X));
            Assert.InRange(MathF.Abs(arrival.X), 0.9f, 1.3f);
            Assert.InRange(arrival.Y, 0.8f, top.Y);

            t.StepSeconds(0.35f);
            Assert.False(parcel.ActiveSelf);
            Assert.True(back.ActiveInHierarchy, "a fresh box is on the back");
            Assert.Equal(System.Numerics.Vector3.One, back.Transform.LocalScale);
            scooter.SetActive(false);
        }
    }

    /// <summary>
    /// The difference is taken along the world's axes, so a scooter that moves does not disturb the
    /// measurement.
    /// </summary>
    private static System.Numerics.Vector3 Offset(GameObject parcel, GameObject scooter) =>
        parcel.Transform.Position - scooter.Transform.Position;

    private static GameObject Scooter(TestWorld t, int model)
    {
        var name = RiderModelGrid.CellName("scootObj", model, 0);
        foreach (var go in t.Scene.AllObjects())
        {
            // A matching name alone is not enough: the caller needs the object that carries the
            // Animator.
            if (go.Name == name && go.GetComponent<Animator>() is not null)
            {
                return go;
            }
        }

        throw new InvalidOperationException("no " + name);
    }
}
