using Hotlane.Engine.Animation;

namespace Hotlane.Engine.Tests.Animation;

/// <summary>Like the game's random animation: on entry, sets "Mood" to a random value in [Min, Max) and notes who called it.</summary>
public sealed class MoodOnEnter : StateBehaviour
{
    public int Min { get; init; }

    public int Max { get; init; }

    /// <summary>Shared by the copies on purpose: the test reads every call from one place.</summary>
    public List<(MoodOnEnter Behaviour, Animator Animator)> Calls { get; init; } = [];

    public override void OnStateEnter(Animator animator)
    {
        Calls.Add((this, animator));
        animator.SetInteger("Mood", animator.World.Rng.Range(Min, Max));
    }
}
