using System.Collections.Concurrent;
using System.Reflection;

namespace Hotlane.Engine.Core;

/// <summary>
/// Finds out once per component type which per-frame callbacks it overrides, so that the world
/// only walks the components that have something to do in a phase. A pooled street holds many
/// components without an Update; they must cost nothing per frame.
/// </summary>
internal static class ComponentTypeInfo
{
    // The answer for a type never changes, so sharing it between worlds is safe.
    private static readonly ConcurrentDictionary<Type, CallbackMask> Masks = new();

    public static CallbackMask MaskOf(Type type) => Masks.GetOrAdd(type, Compute);

    private static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, "Update"))
        {
            mask |= CallbackMask.Update;
        }

        if (Overrides(type, "FixedUpdate"))
        {
            mask |= CallbackMask.FixedUpdate;
        }

        if (Overrides(type, "LateUpdate"))
        {
            mask |= CallbackMask.LateUpdate;
        }

        if (Overrides(type, "OnGUI"))
        {
            mask |= CallbackMask.Gui;
        }

        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(
            name,
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            binder: null,
            Type.EmptyTypes,
            modifiers: null);
        return method is not null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
