using System.Numerics;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Game.Shared;

namespace Hotlane.Content.Rider;

/// <summary>
/// The 25 scooter objects of the rider model grid under the rider's collider: five designs by
/// five paints, named by the grid's scheme (scootObj, scootObj_1, ... scootObj4_4), each with its
/// own animator. All start inactive: the game shows the equipped one when the scene starts.
/// </summary>
internal sealed class ScooterGrid
{
    private ScooterGrid(GameObject[] objects, Animator[] animators)
    {
        Objects = objects;
        Animators = animators;
    }

    /// <summary>Cells in row order: (0, 0), (0, 1), ... (4, 4).</summary>
    public GameObject[] Objects { get; }

    public Animator[] Animators { get; }

    public GameObject this[int model, int colour] => Objects[(model * RiderModelGrid.Colours) + colour];

    /// <summary>The five colour objects of one model, in colour order: an in-game variant list.</summary>
    public GameObject[] Variants(int model)
    {
        var list = new GameObject[RiderModelGrid.Colours];
        Array.Copy(Objects, model * RiderModelGrid.Colours, list, 0, list.Length);
        return list;
    }

    public static ScooterGrid Build(World world, Transform parent)
    {
        var kit = ScooterKit.Shared;
        var objects = new GameObject[RiderModelGrid.Models * RiderModelGrid.Colours];
        var animators = new Animator[objects.Length];
        for (var model = 0; model < RiderModelGrid.Models; model++)
        {
            var design = kit.Designs[model];
            for (var colour = 0; colour < RiderModelGrid.Colours; colour++)
            {
                var cell = (model * RiderModelGrid.Colours) + colour;
                var go = BuildScooter(world, parent, RiderModelGrid.CellName("scootObj", model, colour), design, design.Colours[colour], kit.Figure);
                animators[cell] = go.AddComponent<Animator>(a => a.Controller = kit.Controllers[model]);
                objects[cell] = go;
            }
        }

        return new ScooterGrid(objects, animators);
    }

    private static GameObject BuildScooter(World world, Transform parent, string name, ScooterDesign design, Color paint, RiderFigure figure)
    {
        var root = new GameObject(world, name, parent);

        // Inactive before anything is added, so nothing wakes up until the game shows this one.
        root.SetActive(false);
        var rig = Node(world, ScooterPaths.Rig, root.Transform, new Vector3(0f, 0f, design.RearContactZ));
        var model = Node(world, ScooterPaths.Model, rig.Transform, new Vector3(0f, 0f, -design.RearContactZ));
        Draw(world, "Paint", model.Transform, Vector3.Zero, design.Paint, paint);
        Draw(world, "Trim", model.Transform, Vector3.Zero, design.Trim, Color.White);

        var rider = Node(world, ScooterPaths.Rider, model.Transform, design.Seat);
        rider.Transform.LocalEulerAngles = new Vector3(-design.RiderLean, 0f, 0f);
        Draw(world, "Body", rider.Transform, Vector3.Zero, figure.Body, Color.White);
        Draw(world, "Helmet", rider.Transform, Vector3.Zero, figure.Helmet, paint);
        Draw(world, ScooterPaths.BackBox, rider.Transform, RiderFigure.BackBox, figure.Box, Color.White);
        var armPitch = new Vector3(design.ArmPitch, 0f, 0f);
        Draw(world, ScooterPaths.ArmLeft, rider.Transform, RiderFigure.LeftShoulder, figure.Arm, Color.White).Transform.LocalEulerAngles = armPitch;
        Draw(world, ScooterPaths.ArmRight, rider.Transform, RiderFigure.RightShoulder, figure.Arm, Color.White).Transform.LocalEulerAngles = armPitch;

        var parcel = Draw(world, ScooterPaths.Parcel, root.Transform, design.Seat + RiderFigure.BackBox, figure.Parcel, Color.White);
        parcel.GameObject.SetActive(false);
        return root;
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
