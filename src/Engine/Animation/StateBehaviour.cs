namespace Hotlane.Engine.Animation;

/// <summary>
/// Game code attached to a controller state, told when an animator enters or leaves that state.
/// The controller holds one instance as a pattern; each animator runs its own copy, made when it
/// first starts, so a behaviour may keep per-animator fields.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>The animator entered the state (by a transition, <see cref="Animator.Play"/>, the clip's exit, or as its default state on start).</summary>
    public virtual void OnStateEnter(Animator animator)
    {
    }

    /// <summary>The animator left the state; its <see cref="Animator.CurrentStateName"/> already names the next one.</summary>
    public virtual void OnStateExit(Animator animator)
    {
    }

    /// <summary>
    /// The copy an animator runs. A field-by-field copy suits plain settings; override it when the
    /// behaviour holds a list or another object the copies must not share.
    /// </summary>
    protected virtual StateBehaviour CreateCopy() => (StateBehaviour)MemberwiseClone();

    internal StateBehaviour Instantiate() => CreateCopy();
}
