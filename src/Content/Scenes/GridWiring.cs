using System.Reflection;
using Hotlane.Content.Rider;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;
using Hotlane.Game.Shared;

namespace Hotlane.Content.Scenes;

/// <summary>
/// Fills a holder's copy of the rider model grid: its 25 object fields (stem "scootObj") and 25
/// animator fields ("anim", or "animator" in the rider) by the grid's naming scheme, so that field
/// anim3_2 holds the animator of object scootObj3_2. Done by name because that is how the holders
/// declare their copies; a holder that lacks one of the fields is a content error and stops the build.
/// </summary>
internal static class GridWiring
{
    public static void Wire(object holder, ScooterGrid grid, string animatorStem)
    {
        ArgumentNullException.ThrowIfNull(holder);
        for (var model = 0; model < RiderModelGrid.Models; model++)
        {
            for (var colour = 0; colour < RiderModelGrid.Colours; colour++)
            {
                var cell = (model * RiderModelGrid.Colours) + colour;
                Set(holder, RiderModelGrid.CellName("scootObj", model, colour), grid.Objects[cell], typeof(GameObject));
                Set(holder, RiderModelGrid.CellName(animatorStem, model, colour), grid.Animators[cell], typeof(Animator));
            }
        }
    }

    private static void Set(object holder, string name, object value, Type type)
    {
        var field = holder.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field is null || !field.FieldType.IsAssignableFrom(type))
        {
            throw new InvalidOperationException(holder.GetType().Name + " has no public " + type.Name + " field \"" + name + "\" for the rider model grid.");
        }

        field.SetValue(holder, value);
    }
}
