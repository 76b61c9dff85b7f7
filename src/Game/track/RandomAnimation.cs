using Hotlane.Engine.Animation;

namespace Hotlane.Game.Track;

/// <summary>A state behaviour: entering its state sets an integer parameter to a random choice.</summary>
public class RandomAnimation : StateBehaviour
{
    public string parameter = string.Empty;
    public int count;

    // The animator's own world draws the number, so a replay with the same seed picks the same variants.
    public override void OnStateEnter(Animator animator) =>
        animator.SetInteger(parameter, animator.World.Rng.Range(0, count));
}
