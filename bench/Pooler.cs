using Hotlane.Engine.Core;

namespace Hotlane.Bench;

/// <summary>
/// Switches on the next pooled set and off the one placed a few frames ago, like the street pool,
/// cycling through the first 48 sets (a pool of one pass over the 48 templates).
/// </summary>
internal sealed class Pooler : Component
{
    private const int LiveSets = 8;
    private const int CycleSets = 48;
    private int _next;

    public Transform? Pool { get; set; }

    protected override void Update()
    {
        var sets = Math.Min(CycleSets, Pool!.ChildCount);
        Pool.GetChild(_next % sets).GameObject.SetActive(true);
        Pool.GetChild((_next + sets - LiveSets) % sets).GameObject.SetActive(false);
        _next++;
    }
}
