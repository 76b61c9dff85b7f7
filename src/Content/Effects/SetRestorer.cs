using Hotlane.Engine.Core;

namespace Hotlane.Content.Effects;

/// <summary>
/// Sits on a street set. The run switches parts of a set off for good (a smashed obstacle, a
/// ramp jumped, a side wall crashed into), and the pool places the same set again further on:
/// each placement brings those parts back and takes away any of its debris still showing, so the
/// set looks and plays as built. A set's own components run before its children wake.
/// </summary>
public sealed class SetRestorer : Component
{
    /// <summary>The parts the run may switch off, switched on again at every placement.</summary>
    public GameObject[] Parts { get; set; } = [];

    /// <summary>The street's debris, which may still be showing pieces of this set's last breaks.</summary>
    public DebrisPool? Debris { get; set; }

    protected override void OnEnable()
    {
        Debris?.StopFor(Transform);
        for (var i = 0; i < Parts.Length; i++)
        {
            Parts[i].SetActive(true);
        }
    }
}
