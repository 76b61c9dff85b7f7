using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Rider;

/// <summary>
/// The delivery rider, the same on every scooter: an orange jacket, a helmet in the scooter's
/// paint, and a pizza box strapped to the back with the shop's badge facing the camera. Built
/// around the hip (the pivot every body motion turns about), facing -z; the arms hang from the
/// shoulders so that a clip can swing them.
/// </summary>
internal sealed class RiderFigure
{
    /// <summary>Where the arm pivots sit relative to the hip.</summary>
    public static readonly Vector3 LeftShoulder = new(-0.22f, 0.6f, 0.02f);

    public static readonly Vector3 RightShoulder = new(0.22f, 0.6f, 0.02f);

    /// <summary>The pizza box on the back, relative to the hip: where a thrown box starts.</summary>
    public static readonly Vector3 BackBox = new(0f, 0.4f, 0.2f);

    private static readonly Color Jacket = Color.FromHex(0xF3722C);
    private static readonly Color Trousers = Color.FromHex(0x22304A);
    private static readonly Color Boots = Color.FromHex(0x1B1B1E);
    private static readonly Color Skin = Color.FromHex(0xE0AC69);
    private static readonly Color Cardboard = Color.FromHex(0xD9A760);
    private static readonly Color Badge = Color.FromHex(0xD62828);
    private static readonly Color BadgeCentre = Color.FromHex(0xFFD166);

    private RiderFigure()
    {
        Body = BuildBody();
        Helmet = new ShapeSet()
            .Sphere(new(0f, 0.86f, 0f), new(0.3f, 0.3f, 0.32f), Color.White)
            .Build("Rider helmet");
        Arm = new ShapeSet()
            .Box(new(0f, -0.27f, 0f), new(0.1f, 0.54f, 0.1f), Jacket)
            .Box(new(0f, -0.57f, 0f), new(0.11f, 0.1f, 0.12f), Boots)
            .Build("Rider arm");
        Box = new ShapeSet()
            .Box(Vector3.Zero, new(0.44f, 0.44f, 0.1f), Cardboard)
            .Box(new(0f, 0.16f, 0f), new(0.45f, 0.02f, 0.105f), Cardboard * new Color(0.8f, 0.8f, 0.8f))
            .DiscBack(new(0f, -0.02f, 0.055f), 0.24f, 0.01f, Badge)
            .DiscBack(new(0f, -0.02f, 0.062f), 0.12f, 0.01f, BadgeCentre)
            .Build("Rider back box");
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

    private static Mesh BuildBody()
    {
        var shapes = new ShapeSet()
            .Box(new(0f, 0.06f, 0f), new(0.34f, 0.16f, 0.3f), Trousers)
            .Box(new(0f, 0.38f, 0.02f), new(0.38f, 0.5f, 0.24f), Jacket)
            .Sphere(new(0f, 0.6f, 0.02f), new(0.44f, 0.18f, 0.26f), Jacket)
            .Cylinder(new(0f, 0.71f, 0f), new(0.1f, 0.1f, 0.1f), Skin)
            .Box(new(0f, 0.85f, -0.14f), new(0.2f, 0.1f, 0.06f), TrimColours.Glass);
        for (var side = -1; side <= 1; side += 2)
        {
            shapes
                .Box(new(side * 0.1f, 0.06f, -0.2f), new(0.13f, 0.13f, 0.4f), Trousers)
                .Box(new(side * 0.11f, -0.16f, -0.38f), new(0.11f, 0.4f, 0.12f), Trousers)
                .Box(new(side * 0.11f, -0.36f, -0.42f), new(0.12f, 0.08f, 0.2f), Boots);
        }

        return shapes.Build("Rider body");
    }
}
