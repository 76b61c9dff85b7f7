using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Rider;

/// <summary>
/// One scooter object with its rider: the rig that the clips move (its origin where the back tyre
/// meets the road), the painted model, the rider figure with its arms and back box, and the
/// parcel a throw sends flying. The ridden grid and the showroom build theirs alike, so the
/// showroom shows exactly what is ridden. Built inactive: nothing wakes up until it is shown.
/// </summary>
internal static class ScooterBuilder
{
    public static (GameObject Root, FigureParts Figure) Build(World world, Transform parent, string name, ScooterDesign design, Color paint, RiderFigure figure)
    {
        var root = new GameObject(world, name, parent);
        root.SetActive(false);
        var rig = Node(world, ScooterPaths.Rig, root.Transform, new Vector3(0f, 0f, design.RearContactZ));
        var model = Node(world, ScooterPaths.Model, rig.Transform, new Vector3(0f, 0f, -design.RearContactZ));
        Draw(world, "Paint", model.Transform, Vector3.Zero, design.Paint, paint);
        Draw(world, "Trim", model.Transform, Vector3.Zero, design.Trim, Color.White);

        var rider = Node(world, ScooterPaths.Rider, model.Transform, design.Seat);
        rider.Transform.LocalEulerAngles = new Vector3(-design.RiderLean, 0f, 0f);
        var body = Draw(world, "Body", rider.Transform, Vector3.Zero, figure.Body, Color.White);
        var helmet = Draw(world, "Helmet", rider.Transform, Vector3.Zero, figure.Helmet, paint);
        var box = Draw(world, ScooterPaths.BackBox, rider.Transform, RiderFigure.BackBox, figure.Box, Color.White);
        var armPitch = new Vector3(design.ArmPitch, 0f, 0f);
        var armLeft = Draw(world, ScooterPaths.ArmLeft, rider.Transform, RiderFigure.LeftShoulder, figure.Arm, Color.White);
        armLeft.Transform.LocalEulerAngles = armPitch;
        var armRight = Draw(world, ScooterPaths.ArmRight, rider.Transform, RiderFigure.RightShoulder, figure.Arm, Color.White);
        armRight.Transform.LocalEulerAngles = armPitch;

        var parcel = Draw(world, ScooterPaths.Parcel, root.Transform, design.Seat + RiderFigure.BackBox, figure.Parcel, Color.White);
        parcel.GameObject.SetActive(false);
        return (root, new FigureParts(body, helmet, box, armLeft, armRight, paint));
    }

    private static GameObject Node(World world, string name, Transform parent, Vector3 position)
    {
        var go = new GameObject(world, name, parent);
        go.Transform.LocalPosition = position;
        return go;
    }

    private static MeshRenderer Draw(World world, string name, Transform parent, Vector3 position, Mesh mesh, Color color)
    {
        var go = Node(world, name, parent, position);
        return go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Color = color;
        });
    }
}
