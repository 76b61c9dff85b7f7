using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Rider;

/// <summary>
/// The delivery rider, the same on every scooter: in the standard outfit an orange jacket, a
/// helmet in the scooter's paint, and a pizza box strapped to the back with the shop's badge
/// facing the camera (a worn skin swaps these meshes for its own). Built around the hip (the
/// pivot every body motion turns about), facing -z; the arms hang from the shoulders so that a
/// clip can swing them.
/// </summary>
internal sealed class RiderFigure
{
    /// <summary>Where the arm pivots sit relative to the hip.</summary>
    public static readonly Vector3 LeftShoulder = new(-0.22f, 0.6f, 0.02f);

    public static readonly Vector3 RightShoulder = new(0.22f, 0.6f, 0.02f);

    /// <summary>The pizza box on the back, relative to the hip: where a thrown box starts.</summary>
    public static readonly Vector3 BackBox = new(0f, 0.4f, 0.2f);

    private static readonly Color Cardboard = Color.FromHex(0xD9A760);
    private static readonly Color Badge = Color.FromHex(0xD62828);

    private RiderFigure()
    {
        // The standard jacket is the first look of the skin kit, so a rider in no skin and a rider
        // back from one are dressed by the very same meshes.
        var standard = SkinKit.Shared.Standard;
        Body = standard.Body;
        Helmet = standard.Helmet;
        Arm = standard.Arm;
        Box = standard.Box;
        Parcel = new ShapeSet()
            .Box(Vector3.Zero, new(0.36f, 0.07f, 0.36f), Cardboard)
            .Cylinder(new(0f, 0.036f, 0f), new(0.2f, 0.01f, 0.2f), Badge)
            .Build("Thrown pizza");
    }

    /// <summary>Torso, legs, neck and visor, in one mesh.</summary>
    public Mesh Body { get; }

    /// <summary>The pizza box strapped to the back, centred on <see cref="BackBox"/>: its own object, so a throw can take it off and a fresh one can pop back.</summary>
    public Mesh Box { get; }

    /// <summary>White: its renderer takes the scooter's paint.</summary>
    public Mesh Helmet { get; }

    /// <summary>An arm hanging straight down from its shoulder pivot.</summary>
    public Mesh Arm { get; }

    /// <summary>The pizza box that flies to a customer.</summary>
    public Mesh Parcel { get; }

    public static RiderFigure Build() => new();
}
