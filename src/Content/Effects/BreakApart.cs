using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Effects;

/// <summary>
/// Sits on an obstacle or breakable. The rider breaks one by switching its object off (a shield
/// or boost smashing it, a stunt, a crash); a set going back to its pool switches the set off
/// instead, and a scene unload switches everything off. Only the first is a break, so only then do
/// the pieces fly: the object's own flag is off while its set is still on.
/// </summary>
public sealed class BreakApart : Component
{
    public DebrisPool? Pool { get; set; }

    /// <summary>The obstacle's box, from the road up: how big its pieces are and where they start.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The colours its pieces take, most of the obstacle's drawing first.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>Varies the flights between obstacles.</summary>
    public int Variant { get; set; }

    protected override void OnDisable()
    {
        if (GameObject.ActiveSelf || Transform.Parent is not { GameObject.ActiveInHierarchy: true } set)
        {
            return;
        }

        Pool?.Play(this, set);
    }
}
