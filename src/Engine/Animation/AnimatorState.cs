namespace Hotlane.Engine.Animation;

/// <summary>
/// A named state of a controller: the clip it plays, how fast, and what happens at the clip's end.
/// A looping state plays on; a state with <see cref="ExitAtEnd"/> goes back to the default state
/// (one-shot clips: a lean, a throw); any other state holds the clip's last pose (a crash topples
/// and stays down).
/// </summary>
public sealed class AnimatorState
{
    internal AnimatorState(int index, string name, AnimationClip clip, float speed, bool loop, bool exitAtEnd, StateBehaviour[] behaviours)
    {
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
        ExitAtEnd = exitAtEnd;
        BehaviourList = behaviours;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Clip seconds played per second of scaled time.</summary>
    public float Speed { get; }

    public bool Loop { get; }

    /// <summary>Back to the default state when the clip ends (ignored when the state loops).</summary>
    public bool ExitAtEnd { get; }

    /// <summary>The behaviours as the controller holds them; every animator runs its own copies.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours => BehaviourList;

    internal int Index { get; }

    internal StateBehaviour[] BehaviourList { get; }
}
