using Hotlane.Engine.Core;

namespace Hotlane.Engine.Animation;

/// <summary>
/// Advances every live animator in step 5 of the frame. Only enabled animators on active objects
/// are in its list, so the many switched-off models and menus cost nothing per frame.
/// </summary>
public sealed class AnimationSystem
{
    private readonly ActiveList<Animator> _animators = new(ListSlots.System);

    internal AnimationSystem(World world) => World = world;

    /// <summary>How many animators advance each frame.</summary>
    public int LiveCount => _animators.Count;

    internal World World { get; }

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);

    internal void Advance(float deltaTime)
    {
        // An animator may switch objects with animators of their own on or off; the list keeps
        // the walk sound (newcomers start next frame, a removed one is not called again).
        var n = _animators.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                _animators.At(i)?.Advance(deltaTime);
            }
        }
        finally
        {
            _animators.EndWalk();
        }
    }
}
