using System.Runtime.CompilerServices;

namespace Hotlane.Engine.Core;

/// <summary>
/// The index of a component in each of the world's walk lists, stored inline so that adding
/// and removing members costs no lookup and no allocation.
/// </summary>
[InlineArray(ListSlots.Length)]
public struct ListSlots
{
    public const int Length = 6;

    public const int Update = 0;
    public const int FixedUpdate = 1;
    public const int LateUpdate = 2;
    public const int Gui = 3;

    /// <summary>The list of the engine system the component belongs to (physics, animation, ...).</summary>
    public const int System = 4;

    /// <summary>A second system list for components two systems care about.</summary>
    public const int System2 = 5;

    private int _element;

    public static ListSlots CreateEmpty()
    {
        var slots = default(ListSlots);
        ((Span<int>)slots).Fill(-1);
        return slots;
    }
}
