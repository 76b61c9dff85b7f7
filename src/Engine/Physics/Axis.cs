using System.Numerics;

namespace Hotlane.Engine.Physics;

/// <summary>The world axes a box is swept along, and reading one component of a vector by axis.</summary>
internal static class Axis
{
    public const int X = 0;
    public const int Y = 1;
    public const int Z = 2;

    public static float Get(Vector3 v, int axis) => axis switch
    {
        X => v.X,
        Y => v.Y,
        _ => v.Z,
    };

    public static Vector3 Along(int axis, float amount) => axis switch
    {
        X => new Vector3(amount, 0f, 0f),
        Y => new Vector3(0f, amount, 0f),
        _ => new Vector3(0f, 0f, amount),
    };
}
