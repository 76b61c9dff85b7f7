/*
 * Rewrites a component made by memberwise copy, whose reference fields still hold the template's
 * own values, so that it works on the clone's tree. Remap takes the field list cached for the
 * component's type and passes each value to RemapValue, which picks a helper by runtime type; the
 * helpers call RemapValue again for their elements, so nested collections are followed too. The
 * clone map must already hold the whole tree before the first call, because an object missing from
 * it counts as outside and keeps its reference. The cloner therefore copies every object first,
 * then remaps, then calls OnCloned.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Hotlane.Engine.Core;

/// <summary>
/// Points the fields of a copied component at the copies of the template's objects: plain
/// references, arrays, collections and delegates bound to components of the template. Arrays and
/// the standard collections (lists, dictionaries, sets, queues, stacks) are copied even when
/// nothing in them changes, so two clones never share one. A routine handle is the template's
/// running routine, never the clone's, so it is cleared.
/// </summary>
internal static class FieldRemapper
{
    // Field lists are a fact about a type; sharing them between worlds is safe.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Remap(Component copy, CloneMap map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            // A Routine? field without a value boxes to null, so it is skipped here and needs no
            // clearing.
            if (value is null)
            {
                continue;
            }

            var remapped = RemapValue(value, map);
            if (ReferenceEquals(remapped, NoRoutine))
            {
                // Setting null through reflection gives a plain Routine field its default value
                // and a Routine? field no value.
                field.SetValue(copy, null);
            }
            else if (!ReferenceEquals(remapped, value))
            {
                // Reached only when the value was replaced; strings and references to objects
                // outside the tree come back as the same instance and need no write.
                field.SetValue(copy, remapped);
            }
        }
    }

    /// <summary>
    /// The order of cases matters: a component is looked up in the map even if it also implements
    /// ICloneRemappable, and that interface wins over the collection cases.
    /// </summary>
    private static object RemapValue(object value, CloneMap map)
    {
        switch (value)
        {
            case GameObject or Transform or Component:
                return map.RemapObject(value)!;
            case string:
                return value;
            case Array array:
                return RemapArray(array, map);
            case Delegate del:
                return RemapDelegate(del, map);
            case Routines.Routine:
                return NoRoutine;
            case ICloneRemappable remappable:
                return remappable.CloneFor(map);
            case IList list when IsGeneric(value, typeof(List<>)):
                return RemapList(list, map);
            case IDictionary dictionary when IsGeneric(value, typeof(Dictionary<,>)):
                return RemapDictionary(dictionary, map);
            case IEnumerable set when IsGeneric(value, typeof(HashSet<>)):
                return RemapSequence(set, map, reverse: false);
            case IEnumerable queue when IsGeneric(value, typeof(Queue<>)):
                return RemapSequence(queue, map, reverse: false);
            case IEnumerable stack when IsGeneric(value, typeof(Stack<>)):
                // A stack enumerates from the top; pushing in that order would turn it upside down.
                return RemapSequence(stack, map, reverse: true);
            default:
                return value;
        }
    }

    // Stands for "no routine" in a cleared handle field (SetValue needs an object to tell null apart).
    private static readonly object NoRoutine = new();

    /// <summary>
    /// Matches the exact generic type only, so a class derived from List&lt;T&gt; fails the test
    /// and falls through to the default case, which keeps the reference.
    /// </summary>
    private static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;

    private static IDictionary RemapDictionary(IDictionary dictionary, CloneMap map)
    {
        var type = dictionary.GetType();
        var comparer = type.GetProperty("Comparer")!.GetValue(dictionary);
        var copy = (IDictionary)Activator.CreateInstance(type, comparer)!;
        foreach (DictionaryEntry entry in dictionary)
        {
            // Keys are remapped as well, so an entry keyed by a template object is found under its
            // copy.
            copy[RemapValue(entry.Key, map)] = entry.Value is null ? null : RemapValue(entry.Value, map);
        }

        return copy;
    }

    private static object RemapSequence(IEnumerable sequence, CloneMap map, bool reverse)
    {
        var type = sequence.GetType();
        var elementType = type.GetGenericArguments()[0];
        // The buffer is a typed List<T> because the set, queue and stack constructors take an
        // IEnumerable<T>.
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        foreach (var element in sequence)
        {
            items.Add(element is null ? null : RemapValue(element, map));
        }

        if (reverse)
        {
            // Pushing 1, 2, 3 enumerates as 3, 2, 1; reversed to 1, 2, 3, the constructor pushes 3
            // last and it is on top again.
            var reversed = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
            for (var i = items.Count - 1; i >= 0; i--)
            {
                reversed.Add(items[i]);
            }

            items = reversed;
        }

        // Of the three types sent here only HashSet<T> has a Comparer, which must carry over to
        // keep the same equality; queues and stacks get null and use the one-argument constructor.
        var comparer = type.GetProperty("Comparer")?.GetValue(sequence);
        return comparer is null
            ? Activator.CreateInstance(type, items)!
            : Activator.CreateInstance(type, items, comparer)!;
    }

    private static Array RemapArray(Array array, CloneMap map)
    {
        var copy = (Array)array.Clone();
        // Arrays of value types, and those with several dimensions, are finished after the shallow
        // Clone; their elements are not visited.
        if (array.GetType().GetElementType() is { IsValueType: false } && array.Rank == 1)
        {
            for (var i = 0; i < copy.Length; i++)
            {
                var element = copy.GetValue(i);
                if (element is not null)
                {
                    copy.SetValue(RemapValue(element, map), i);
                }
            }
        }

        return copy;
    }

    private static IList RemapList(IList list, CloneMap map)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var element in list)
        {
            copy.Add(element is null ? null : RemapValue(element, map));
        }

        return copy;
    }

    private static Delegate RemapDelegate(Delegate del, CloneMap map)
    {
        // A multicast delegate may mix targets, so each part is rebound on its own; static methods
        // have no target and stay as they are.
        var parts = del.GetInvocationList();
        var changed = false;
        var rebuilt = new Delegate[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var target = part.Target;
            if (target is not null && map.Contains(target))
            {
                rebuilt[i] = Delegate.CreateDelegate(part.GetType(), map.RemapObject(target), part.Method);
                changed = true;
            }
            else
            {
                rebuilt[i] = part;
            }
        }

        // Combine keeps the call order, and returning the same delegate when nothing changed lets
        // Remap skip the write.
        return changed ? Delegate.Combine(rebuilt)! : del;
    }

    private static bool IsRoutineHandle(Type type) => type == typeof(Routines.Routine) || type == typeof(Routines.Routine?);

    private static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        // Reflection does not return a base class's private fields for a derived type, so each
        // level is read separately. The walk stops before Component, whose own state ResetForClone
        // and Attach have already set.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Routine handles are values but must be cleared like references.
                if (!field.FieldType.IsValueType || field.FieldType.IsArray || IsRoutineHandle(field.FieldType))
                {
                    result.Add(field);
                }
            }
        }

        return [.. result];
    });
}
