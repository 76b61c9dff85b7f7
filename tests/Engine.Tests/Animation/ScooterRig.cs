/*
 * Builds the scooter that the animation tests act on, together with the controller that drives it.
 * The constructor creates the object tree, sets the rest pose and adds the animator last; tests
 * then set parameters and step T. Clip lengths, key times and state names are relied on as plain
 * numbers and strings in those tests, so a change here has to be carried over to them.
 */
using System.Numerics;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Testing;

namespace Hotlane.Engine.Tests.Animation;

/// <summary>
/// A small scooter: "scootObj" with a "Body" (holding an "Arm") and a "Pizza" box, and an
/// animator running a controller shaped like the game's: a looping idle, one-shot leans and
/// throws, a crash that holds, and integer-driven states.
/// </summary>
internal sealed class ScooterRig
{
    public static readonly Vector3 BodyRest = new(0f, 1f, 0f);
    public static readonly Vector3 ArmRest = new(0.5f, 0f, 0f);

    // A rest rotation that is not the identity, so restoring it cannot pass by accident.
    public static readonly Quaternion BodyRestRotation = MathX.Euler(0f, 10f, 0f);

    /// <summary>
    /// Passing a world puts several rigs on one clock and one log, and passing a controller lets
    /// them share it. Without either, the rig gets its own.
    /// </summary>
    public ScooterRig(TestWorld? world = null, string name = "scootObj", AnimatorController? controller = null)
    {
        T = world ?? new TestWorld();
        Root = T.Create(name);
        Body = T.Create("Body", Root.Transform);
        Body.Transform.LocalPosition = BodyRest;
        Body.Transform.LocalRotation = BodyRestRotation;
        Arm = T.Create("Arm", Body.Transform);
        Arm.Transform.LocalPosition = ArmRest;
        Pizza = T.Create("Pizza", Root.Transform);
        // An animator on an active object enters its default state as it is added, so the children
        // and their rest transforms have to be in place by now.
        Animator = Root.AddComponent<Animator>(a => a.Controller = controller ?? BuildController());
    }

    public TestWorld T { get; }

    public GameObject Root { get; }

    public GameObject Body { get; }

    public GameObject Arm { get; }

    public GameObject Pizza { get; }

    public Animator Animator { get; }

    public static AnimatorController BuildController(IReadOnlyList<StateBehaviour>? idleBehaviours = null)
    {
        // Paths start at the animator's object, and an empty path means that object itself. Idle
        // moves the body but has no rotation curve, so a rotation left behind by another state
        // would show.
        var idle = new AnimationClip(1f)
            .Position("Body", (0f, BodyRest), (0.5f, BodyRest + new Vector3(0f, 0.1f, 0f)), (1f, BodyRest))
            .Event(0.5f, "Step");
        // 30 degrees in 0.5 s, which makes 6 degrees per 0.1 s.
        var lean = new AnimationClip(0.5f)
            .Rotation("Body", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0f, 30f)));
        var toss = new AnimationClip(0.4f)
            .Active("Pizza", (0f, true), (0.2f, false))
            .Event(0.2f, "ThrowPizza");
        var topple = new AnimationClip(1f)
            .Rotation(string.Empty, (0f, Vector3.Zero), (1f, new Vector3(90f, 0f, 0f)));
        var wave = new AnimationClip(1f)
            .Position("Body/Arm", (0f, ArmRest), (1f, ArmRest + Vector3.UnitY));
        var reach = new AnimationClip(1f)
            .Position("Body/Arm", (0f, ArmRest), (1f, ArmRest + new Vector3(0f, 2f, 0f)))
            .Rotation("Body/Arm", (0f, Vector3.Zero), (1f, new Vector3(0f, 90f, 0f)));
        // "Boost" matches no method on the rig's components, which is what the test for a missing
        // event method needs.
        var dash = new AnimationClip(0.3f)
            .Scale("Body", (0f, Vector3.One), (0.3f, new Vector3(1f, 1f, 1.5f)))
            .Event(0.1f, "Boost");

        // Idle comes first and so is the default that the exitAtEnd states return to. Gameover and
        // Reach neither loop nor exit, and hold their last pose. TriggeredFromAny brings in
        // triggers named after its states, so those are not declared above; a second declaration
        // would throw.
        return new AnimatorController("Scooter")
            .Trigger("Dash")
            .Integer("Mood")
            .Integer("Crashed")
            .State("Idle", idle, loop: true, behaviours: idleBehaviours)
            .State("moveLeft", lean, exitAtEnd: true)
            .State("ThrowLeft", toss, exitAtEnd: true)
            .State("Gameover", topple)
            .State("Wave", wave, loop: true)
            .State("Reach", reach)
            .State("Dash", dash, exitAtEnd: true)
            .TriggeredFromAny("moveLeft", "ThrowLeft", "Gameover")
            .From("Idle", "Dash", AnimatorCondition.Trigger("Dash"))
            .From("Idle", "Wave", AnimatorCondition.IntEquals("Mood", 2))
            .From("Wave", "Idle", AnimatorCondition.IntNotEquals("Mood", 2))
            .FromAny("Gameover", AnimatorCondition.IntEquals("Crashed", 1));
    }

    /// <summary>The angle in degrees between two rotations.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. Rounding
        // can push the dot product just above 1, where Acos would return NaN, hence the cap.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        // The dot product is the cosine of half the angle: 0.7071 gives 45 degrees, doubled to 90.
        return 2f * MathF.Acos(dot) * MathX.Rad2Deg;
    }
}
