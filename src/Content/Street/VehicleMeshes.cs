using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>Small city cars, for the lanes (parked) and the oncoming lane (driving).</summary>
internal static class VehicleMeshes
{
    private static readonly Color Tyre = Color.FromHex(0x1B1B1E);
    private static readonly Color Glass = Color.FromHex(0x2F4A66);

    /// <summary>
    /// A car 0.85 x 1.1 x 1.6 m on the road. <paramref name="towardRider"/> puts its nose at +z
    /// (headlights toward the rider, as oncoming cars show); otherwise the tail lights face the rider.
    /// </summary>
    public static void Car(Sketch s, Color body, bool towardRider)
    {
        var front = towardRider ? 1f : -1f;
        s.Box(new(0f, 0.36f, 0f), new(0.84f, 0.42f, 1.58f), body);
        s.Box(new(0f, 0.78f, 0.08f * -front), new(0.74f, 0.42f, 0.86f), body);
        s.Box(new(0f, 0.8f, 0.08f * -front), new(0.76f, 0.26f, 0.7f), Glass);
        s.Box(new(0f, 1.0f, 0.08f * -front), new(0.7f, 0.04f, 0.8f), body * new Color(0.85f, 0.85f, 0.85f));
        for (var x = -1; x <= 1; x += 2)
        {
            for (var z = -1; z <= 1; z += 2)
            {
                s.Shape(PrimitiveShape.Cylinder, new(x * 0.38f, 0.16f, z * 0.52f), new(0.32f, 0.1f, 0.32f), Tyre, new(0f, 0f, 90f));
            }

            s.Box(new(x * 0.3f, 0.45f, front * 0.795f), new(0.16f, 0.08f, 0.02f), Color.FromHex(0xFFF3B0));
            s.Box(new(x * 0.3f, 0.45f, -front * 0.795f), new(0.16f, 0.08f, 0.02f), Color.FromHex(0xD00000));
        }

        s.Box(new(0f, 0.26f, -front * 0.8f), new(0.3f, 0.08f, 0.02f), Color.FromHex(0xF8F9FA));
    }

    public static Mesh Moving(Color body)
    {
        var s = new Sketch();
        Car(s, body, towardRider: true);
        return s.Build("Oncoming car");
    }
}
