using System.Collections.Concurrent;
using System.Reflection;

namespace Hotlane.Engine.Animation;

/// <summary>
/// Which public parameterless method a component type offers under an event's name, looked up
/// once per type and name. The answer is a fact about the type, so sharing it between worlds is safe.
/// </summary>
internal static class ClipEventMethods
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Methods = new();

    public static MethodInfo? Find(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key =>
        {
            var method = key.Type.GetMethod(key.Name, BindingFlags.Public | BindingFlags.Instance, binder: null, Type.EmptyTypes, modifiers: null);
            return method is { ReturnType: var returns, ContainsGenericParameters: false } && returns == typeof(void) ? method : null;
        });
}
