/*
 * Checks how CharacterBody.Move resolves a motion against solid boxes, triggers and the
 * character's own colliders. Scene builds the common setting of ground, wall and player, and each
 * test calls Move on the result. Position, bounds and IsGrounded are read straight after Move with
 * no physics step between; only the contact test steps the scene, because the journal is filled by
 * steps.
 */
using System.Numerics;
using Hotlane.Engine.Physics;
using Xunit;

namespace Hotlane.Engine.Tests.Physics;

public class CharacterBodyTests
{
    /// <summary>
    /// The unit character reaches 0.5 from its centre, so the wall at x = 2 stops it at 1.5 and the
    /// ground holds it at y = 0.5. In the first row x is cut from 5 to 1.5 while z keeps its full
    /// -3: a blocked axis must not shorten the others.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Moves => new()
    {
        // motion -> where the character's centre ends (wall face at x = 2, ground top at y = 0)
        { new Vector3(5f, 0f, -3f), new Vector3(1.5f, 0.5f, -3f) },
        { new Vector3(5f, -1f, 0f), new Vector3(1.5f, 0.5f, 0f) },
        { new Vector3(1f, 0f, 0f), new Vector3(1f, 0.5f, 0f) },
        { new Vector3(-4f, 0f, 2f), new Vector3(-4f, 0.5f, 2f) },
        { new Vector3(0f, -3f, 0f), new Vector3(0f, 0.5f, 0f) },
        { new Vector3(0f, 2f, 0f), new Vector3(0f, 2.5f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Move_SlidesAlongTheWall_AndStandsOnTheGround(Vector3 motion, Vector3 expected)
    {
        var s = new PhysicsScene();
        var character = Scene(s);

        character.Move(motion);

        var end = character.Transform.Position;
        Assert.Equal(expected.X, end.X, 4);
        Assert.Equal(expected.Y, end.Y, 4);
        Assert.Equal(expected.Z, end.Z, 4);
    }

    [Fact]
    public void Move_Down_IsGrounded_AndUpIsNot()
    {
        var s = new PhysicsScene();
        var character = Scene(s);

        // The character already stands on the ground, so this motion is blocked entirely and only
        // sets the grounded state.
        character.Move(new Vector3(0f, -0.2f, 0f));
        Assert.True(character.IsGrounded);

        // A level move has no downward part, yet the character must stay grounded.
        character.Move(new Vector3(0.5f, 0f, 0f));
        Assert.True(character.IsGrounded);

        character.Move(new Vector3(0f, 1f, 0f));
        Assert.False(character.IsGrounded);
    }

    [Fact]
    public void Move_StopsUnderACeiling()
    {
        var s = new PhysicsScene();
        var character = Scene(s);
        // The bridge spans y = 2 to 3. Unblocked, the character's top would end at 6.
        s.Box("bridge", new Vector3(0f, 2.5f, 0f), new Vector3(4f, 1f, 4f));

        character.Move(new Vector3(0f, 5f, 0f));

        Assert.Equal(2f, character.Bounds.Max.Y, 4);
    }

    [Fact]
    public void Move_PassesThroughTriggersAndItsOwnColliders()
    {
        var s = new PhysicsScene();
        var character = Scene(s);
        // This box surrounds the character from the start, so it would block every move if own
        // colliders counted.
        character.GameObject.AddComponent<BoxCollider>(c => c.Size = new Vector3(3f, 3f, 3f));
        s.Box("zone", new Vector3(-2f, 0.5f, 0f), Vector3.One, trigger: true);

        character.Move(new Vector3(-4f, 0f, 0f));

        Assert.Equal(-4f, character.Transform.Position.X, 4);
    }

    [Fact]
    public void CharacterWithACollider_ReportsTriggerContacts_ButNoCollisions()
    {
        var s = new PhysicsScene();
        var character = Scene(s);
        character.GameObject.AddComponent<BoxCollider>();
        s.Box("coin", new Vector3(-2f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0.5f), trigger: true);
        // This step shows that merely standing on the ground is not reported as a collision.
        s.Step();
        Assert.Empty(s.Journal);

        character.Move(new Vector3(-2f, 0f, 0f));
        // The overlap with the coin lasts for all three steps but is reported once to each side.
        s.Step(3);

        Assert.Equal(["player.Trigger(coin)", "coin.Trigger(player)"], s.Journal);
    }

    [Fact]
    public void SwitchedOffCharacter_DoesNotMove()
    {
        var s = new PhysicsScene();
        var character = Scene(s);
        character.Enabled = false;

        // Nothing stands in the way toward -x, so only the switched-off state can keep the
        // character in place.
        character.Move(new Vector3(-2f, 0f, 0f));

        Assert.Equal(new Vector3(0f, 0.5f, 0f), character.Transform.Position);
    }

    /// <summary>Ground with its top at y = 0, a wall whose near face is at x = 2, and a unit character standing at the origin.</summary>
    private static CharacterBody Scene(PhysicsScene s)
    {
        s.Ground();
        // The wall is 20 long in z, so the sideways moves of up to 3 cannot slip past its end.
        s.Box("wall", new Vector3(2.5f, 2f, 0f), new Vector3(1f, 4f, 20f));
        var go = s.T.Create("player");
        go.Transform.Position = new Vector3(0f, 0.5f, 0f);
        s.Listen(go);
        return go.AddComponent<CharacterBody>();
    }
}
