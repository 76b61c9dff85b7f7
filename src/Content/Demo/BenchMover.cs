using System.Numerics;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Demo;

/// <summary>
/// A box of the benchmark scene riding down a lane and starting over. Its place is a function of
/// time alone, so the bare raylib program of the benchmark can move its boxes exactly the same.
/// </summary>
public sealed class BenchMover : Component
{
    public const float Loop = 60f;

    public int Index { get; set; }

    /// <summary>Where mover <paramref name="index"/> is after <paramref name="seconds"/>.</summary>
    public static Vector3 PositionAt(int index, float seconds)
    {
        var lane = (index % 3) - 1;
        var speed = 2f + (index % 5 * 0.6f);
        var travelled = ((index * 7.3f) + (speed * seconds)) % Loop;
        return new Vector3(lane, 0.45f + (0.05f * MathF.Sin((seconds * 8f) + index)), 4f - travelled);
    }

    protected override void Update() => Transform.LocalPosition = PositionAt(Index, Time.TimeSinceStart);
}
