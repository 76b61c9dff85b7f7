/*
 * Checks that PlayerMovement drives a CharacterBody forward at its speed and sideways by the
 * horizontal axis, over one second of 60 frames.
 */
using System.Numerics;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Testing;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Game.Tests.Track;

public sealed class PlayerMovementTests : GameTest
{
    /// <summary>
    /// The two directions are not normalised together: at speed 2, an axis of 1 gives x = 2 while z
    /// still reaches the full 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 2f)]
    [InlineData(-1f, -2f)]
    public void Update_MovesTheBodyForwardAtSpeedAndSidewaysByTheRawAxis(float axis, float expectedX)
    {
        var t = new TestWorld();
        CharacterBody? body = null;
        t.Build(_ =>
        {
            var go = t.Create("Mover");
            body = go.AddComponent<CharacterBody>();
            go.AddComponent<PlayerMovement>(m => m.speed = 2f);
        });
        t.Input.SetAxis("Horizontal", axis);

        t.Step(60);

        Assert.True(Vector3.Distance(new Vector3(expectedX, 0f, 2f), body!.Transform.Position) < 1e-3f, body.Transform.Position.ToString());
    }
}
