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
    private ScooterGrid(GameObject[] objects, Animator[] animators, FigureParts[] figures)
    {
        Objects = objects;
        Animators = animators;
        Figures = figures;
    }

    /// <summary>Cells in row order: (0, 0), (0, 1), ... (4, 4).</summary>
    public GameObject[] Objects { get; }

    public Animator[] Animators { get; }

    /// <summary>The rider figure of each cell, in the same order: what a skin dresses.</summary>
    public FigureParts[] Figures { get; }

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
        var figures = new FigureParts[objects.Length];
        for (var model = 0; model < RiderModelGrid.Models; model++)
        {
            var design = kit.Designs[model];
            for (var colour = 0; colour < RiderModelGrid.Colours; colour++)
            {
                var cell = (model * RiderModelGrid.Colours) + colour;
                var (go, figure) = ScooterBuilder.Build(world, parent, RiderModelGrid.CellName("scootObj", model, colour), design, design.Colours[colour], kit.Figure);
                figures[cell] = figure;
                animators[cell] = go.AddComponent<Animator>(a => a.Controller = kit.Controllers[model]);
                objects[cell] = go;
            }
        }

        return new ScooterGrid(objects, animators, figures);
    }
}
