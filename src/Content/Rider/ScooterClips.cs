using System.Numerics;
using Hotlane.Engine.Animation;

namespace Hotlane.Content.Rider;

/// <summary>
/// The clips of one silhouette, and the controller that plays them. Keys are written around the
/// design's own rest pose (where its rider sits, how it leans), so one recipe fits all five
/// machines. Every state is entered from any other by the trigger of its name; the one-shot
/// moves go back to the idle bob at their end, the crash holds its last pose.
/// </summary>
internal static class ScooterClips
{
    public static AnimatorController Controller(ScooterDesign design)
    {
        var pose = new RestPose(design);
        var controller = new AnimatorController(design.Name + " scooter")
            .State(ScooterStates.Idle, Idle(pose), loop: true)
            .State(ScooterStates.Start, RevUp(pose), exitAtEnd: true)
            .State(ScooterStates.LeanLeft, Lean(pose, -1), exitAtEnd: true)
            .State(ScooterStates.LeanRight, Lean(pose, 1), exitAtEnd: true)
            .State(ScooterStates.Dash, Dash(pose), exitAtEnd: true)
            .State(ScooterStates.Wheelie, Wheelie(pose), exitAtEnd: true)
            .State(ScooterStates.Jump, Jump(pose), exitAtEnd: true)
            .State(ScooterStates.ThrowLeft, Throw(pose, -1), exitAtEnd: true)
            .State(ScooterStates.ThrowRight, Throw(pose, 1), exitAtEnd: true)
            .State(ScooterStates.Crash, Crash(pose))
            .Default(ScooterStates.Idle);
        return controller.TriggeredFromAny(ScooterStates.All);
    }

    // A gentle suspension bob while standing or cruising.
    private static AnimationClip Idle(RestPose p) => new AnimationClip(0.8f)
        .Position(ScooterPaths.Rig, (0f, p.Rig), (0.4f, p.Rig + new Vector3(0f, 0.025f, 0f)), (0.8f, p.Rig))
        .Position(ScooterPaths.RiderPath, (0f, p.Seat), (0.45f, p.Seat + new Vector3(0f, -0.015f, 0f)), (0.8f, p.Seat));

    // Engine revs shake the machine from side to side, the rider sits back, then the nose pops
    // as it pulls away.
    private static AnimationClip RevUp(RestPose p)
    {
        const int shakes = 16;
        var bounce = new (float, Vector3)[shakes + 2];
        var rock = new (float, Vector3)[shakes + 3];
        for (var i = 0; i < shakes; i++)
        {
            var up = i % 2 == 1;
            bounce[i] = (i * 0.1f, p.Rig + new Vector3(0f, up ? 0.03f : 0f, 0f));
            rock[i] = (i * 0.1f, new Vector3(i * 0.15f, 0f, i == 0 ? 0f : (up ? 4f : -4f)));
        }

        bounce[shakes] = (1.9f, p.Rig + new Vector3(0f, 0.02f, -0.05f));
        bounce[shakes + 1] = (2.3f, p.Rig);
        rock[shakes] = (1.6f, new Vector3(2f, 0f, 0f));
        rock[shakes + 1] = (1.9f, new Vector3(12f, 0f, 0f));
        rock[shakes + 2] = (2.3f, Vector3.Zero);
        return new AnimationClip(2.4f)
            .Position(ScooterPaths.Rig, bounce)
            .Rotation(ScooterPaths.Rig, rock)
            .Rotation(ScooterPaths.RiderPath, (0f, p.Lean), (0.4f, p.Lean + new Vector3(7f, 0f, 0f)), (1.6f, p.Lean + new Vector3(7f, 0f, 0f)), (1.9f, p.Lean + new Vector3(-14f, 0f, 0f)), (2.3f, p.Lean));
    }

    // Side -1 leans left (the top toward -x), +1 right; the bike steers a little into the turn.
    private static AnimationClip Lean(RestPose p, int side)
    {
        var roll = new Vector3(0f, -6f * side, -16f * side);
        return new AnimationClip(0.45f)
            .Rotation(ScooterPaths.Rig, (0f, Vector3.Zero), (0.12f, roll), (0.28f, roll), (0.45f, Vector3.Zero))
            .Rotation(ScooterPaths.RiderPath, (0f, p.Lean), (0.14f, p.Lean + new Vector3(0f, 0f, -5f * side)), (0.3f, p.Lean + new Vector3(0f, 0f, -5f * side)), (0.45f, p.Lean));
    }

    // A forward lunge: the machine shoots ahead of its place, the rider ducks, both ease back.
    private static AnimationClip Dash(RestPose p)
    {
        var tuck = p.Lean + new Vector3(-22f, 0f, 0f);
        return new AnimationClip(0.6f)
            .Position(ScooterPaths.Rig, (0f, p.Rig), (0.18f, p.Rig + new Vector3(0f, 0.03f, -0.55f)), (0.35f, p.Rig + new Vector3(0f, 0f, -0.45f)), (0.6f, p.Rig))
            .Rotation(ScooterPaths.Rig, (0f, Vector3.Zero), (0.12f, new Vector3(6f, 0f, 0f)), (0.3f, Vector3.Zero))
            .Rotation(ScooterPaths.RiderPath, (0f, p.Lean), (0.15f, tuck), (0.35f, tuck), (0.6f, p.Lean))
            .Position(ScooterPaths.RiderPath, (0f, p.Seat), (0.15f, p.Seat + new Vector3(0f, -0.05f, -0.08f)), (0.35f, p.Seat + new Vector3(0f, -0.05f, -0.08f)), (0.6f, p.Seat));
    }

    // Up on the back wheel, held with a wobble; the rider leans into it and pulls the bars, so
    // that from the camera above the scooter still reads as a scooter, not a rider on his back.
    private static AnimationClip Wheelie(RestPose p)
    {
        var forward = p.Lean + new Vector3(-12f, 0f, 0f);
        var pull = new Vector3(p.Arm.X - 15f, 0f, 0f);
        return new AnimationClip(1.2f)
            .Rotation(ScooterPaths.Rig, (0f, Vector3.Zero), (0.3f, new Vector3(22f, 0f, 0f)), (0.6f, new Vector3(17f, 0f, 2f)), (0.85f, new Vector3(22f, 0f, -2f)), (1.2f, Vector3.Zero))
            .Rotation(ScooterPaths.RiderPath, (0f, p.Lean), (0.3f, forward), (0.9f, forward), (1.2f, p.Lean))
            .Rotation(ScooterPaths.ArmLeftPath, (0f, p.Arm), (0.3f, pull), (0.9f, pull), (1.2f, p.Arm))
            .Rotation(ScooterPaths.ArmRightPath, (0f, p.Arm), (0.3f, pull), (0.9f, pull), (1.2f, p.Arm));
    }

    // A hop with the nose up on take-off and down for the landing, the rider tucked in the air.
    private static AnimationClip Jump(RestPose p)
    {
        var tuck = p.Lean + new Vector3(-25f, 0f, 0f);
        var crouch = p.Seat + new Vector3(0f, -0.1f, 0.05f);
        var bent = new Vector3(p.Arm.X + 15f, 0f, 0f);
        return new AnimationClip(0.8f)
            .Position(ScooterPaths.Rig, (0f, p.Rig), (0.25f, p.Rig + new Vector3(0f, 0.35f, 0f)), (0.4f, p.Rig + new Vector3(0f, 0.4f, 0f)), (0.7f, p.Rig))
            .Rotation(ScooterPaths.Rig, (0f, Vector3.Zero), (0.2f, new Vector3(12f, 0f, 0f)), (0.55f, new Vector3(-6f, 0f, 0f)), (0.75f, Vector3.Zero))
            .Position(ScooterPaths.RiderPath, (0f, p.Seat), (0.2f, crouch), (0.5f, crouch), (0.75f, p.Seat))
            .Rotation(ScooterPaths.RiderPath, (0f, p.Lean), (0.2f, tuck), (0.5f, tuck), (0.75f, p.Lean))
            .Rotation(ScooterPaths.ArmLeftPath, (0f, p.Arm), (0.2f, bent), (0.5f, bent), (0.75f, p.Arm))
            .Rotation(ScooterPaths.ArmRightPath, (0f, p.Arm), (0.2f, bent), (0.5f, bent), (0.75f, p.Arm));
    }

    // The rider turns to the customer's side and swings one arm; the box leaves the back, flies
    // in an arc over the kerb, turning flat, into the hands of the customer beside the outer lane
    // (about 1.1 m out), drifting back as the scooter rides on past; a fresh box pops onto the back.
    private static AnimationClip Throw(RestPose p, int side)
    {
        var arm = side < 0 ? ScooterPaths.ArmLeftPath : ScooterPaths.ArmRightPath;
        var start = p.Seat + RiderFigure.BackBox + new Vector3(0.12f * side, 0.05f, 0f);
        var hands = new Vector3(1.15f * side, 1f, p.Seat.Z + 1.6f);
        var one = Vector3.One;
        return new AnimationClip(0.8f)
            .Rotation(arm, (0f, p.Arm), (0.15f, new Vector3(p.Arm.X - 30f, 0f, 40f * side)), (0.3f, new Vector3(10f, 0f, 125f * side)), (0.5f, new Vector3(p.Arm.X - 30f, 0f, 50f * side)), (0.8f, p.Arm))
            .Rotation(ScooterPaths.RiderPath, (0f, p.Lean), (0.3f, p.Lean + new Vector3(0f, -25f * side, -6f * side)), (0.8f, p.Lean))
            .Rotation(ScooterPaths.Rig, (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, -6f * side)), (0.8f, Vector3.Zero))
            .Active(ScooterPaths.BackBoxPath, (0f, true), (0.22f, false), (0.6f, true))
            .Scale(ScooterPaths.BackBoxPath, (0f, one), (0.22f, one), (0.6f, one * 0.15f), (0.7f, one * 1.15f), (0.78f, one))
            .Active(ScooterPaths.Parcel, (0f, false), (0.22f, true), (0.78f, false))
            .Position(ScooterPaths.Parcel, (0.22f, start), (0.34f, new Vector3(0.45f * side, p.Seat.Y + 1.05f, p.Seat.Z + 0.45f)), (0.48f, new Vector3(0.8f * side, p.Seat.Y + 1.2f, p.Seat.Z + 0.85f)), (0.64f, new Vector3(1.05f * side, 1.2f, p.Seat.Z + 1.25f)), (0.78f, hands))
            .Rotation(ScooterPaths.Parcel, (0.22f, new Vector3(90f, 0f, 0f)), (0.48f, new Vector3(45f, 110f * side, 15f * side)), (0.78f, new Vector3(0f, 200f * side, 0f)));
    }

    // Topples onto its left side with the rider, slides a little and stays down.
    private static AnimationClip Crash(RestPose p) => new AnimationClip(0.7f)
        .Rotation(ScooterPaths.Rig, (0f, Vector3.Zero), (0.3f, new Vector3(-10f, 20f, 78f)), (0.45f, new Vector3(-8f, 25f, 68f)), (0.6f, new Vector3(-10f, 22f, 72f)))
        .Position(ScooterPaths.Rig, (0f, p.Rig), (0.3f, p.Rig + new Vector3(-0.2f, 0.2f, -0.3f)), (0.6f, p.Rig + new Vector3(-0.35f, 0.16f, -0.5f)))
        .Rotation(ScooterPaths.RiderPath, (0f, p.Lean), (0.3f, p.Lean + new Vector3(-20f, 0f, 15f)), (0.6f, p.Lean + new Vector3(-25f, 0f, 20f)))
        .Rotation(ScooterPaths.ArmLeftPath, (0f, p.Arm), (0.3f, new Vector3(10f, 0f, -60f)))
        .Rotation(ScooterPaths.ArmRightPath, (0f, p.Arm), (0.3f, new Vector3(10f, 0f, 60f)));

    /// <summary>The design's rest values that the keys are written around.</summary>
    private readonly struct RestPose(ScooterDesign design)
    {
        public Vector3 Rig { get; } = new(0f, 0f, design.RearContactZ);

        public Vector3 Seat { get; } = design.Seat;

        public Vector3 Lean { get; } = new(-design.RiderLean, 0f, 0f);

        public Vector3 Arm { get; } = new(design.ArmPitch, 0f, 0f);
    }
}
