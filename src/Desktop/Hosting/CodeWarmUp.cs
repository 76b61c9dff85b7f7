using System.Reflection;
using System.Runtime.CompilerServices;
using Hotlane.Engine.Services;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on worker threads before it first runs, so the first game-scene
/// frames do not stop to compile hundreds of methods (the game scene wakes and starts thousands
/// of components, each kind the first time). Only compiles: no method runs (static constructors
/// included: compiling one does not run it), so nothing the game does changes, only how soon.
/// Generic code shared by all reference types is compiled once already; what each value type
/// needs of its own (a list of structs the renderer or the animators keep) is compiled here for
/// the closed collections the game's fields hold, with their enumerators. Other generic code is
/// left to its first use.
/// </summary>
internal sealed class CodeWarmUp(IReadOnlyList<Assembly> assemblies, int threads) : IWarmUpJob
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private Task? _work;
    private int _total = 1;
    private int _done;

    public float Progress => _work is null ? 0f : Volatile.Read(ref _done) / (float)_total;

    public bool IsDone => _work is { IsCompleted: true };

    public void Step() => _work ??= Task.Run(CompileAll);

    public void Complete()
    {
        Step();
        _work!.GetAwaiter().GetResult();
    }

    private static void Collect(Type type, List<(RuntimeMethodHandle Method, RuntimeTypeHandle[]? Instantiation)> into, HashSet<Type> closedSeen)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }

        AddMembers(type, null, into);
        foreach (var field in type.GetFields(Declared))
        {
            CollectClosed(field.FieldType, into, closedSeen);
        }
    }

    private static void AddMembers(Type type, RuntimeTypeHandle[]? instantiation, List<(RuntimeMethodHandle, RuntimeTypeHandle[]?)> into)
    {
        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.IsGenericMethodDefinition && (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) == 0 && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            {
                into.Add((method.MethodHandle, instantiation));
            }
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            into.Add((constructor.MethodHandle, instantiation));
        }
    }

    // A closed generic type with a value type among its arguments has code of its own to compile.
    private static void CollectClosed(Type type, List<(RuntimeMethodHandle, RuntimeTypeHandle[]?)> into, HashSet<Type> closedSeen)
    {
        if (type.IsArray || type.IsByRef || type.IsPointer)
        {
            CollectClosed(type.GetElementType()!, into, closedSeen);
            return;
        }

        if (!type.IsConstructedGenericType || type.ContainsGenericParameters || !closedSeen.Add(type))
        {
            return;
        }

        var arguments = type.GetGenericArguments();
        var hasValueType = false;
        foreach (var argument in arguments)
        {
            hasValueType |= argument.IsValueType;
            CollectClosed(argument, into, closedSeen);
        }

        if (!hasValueType)
        {
            return;
        }

        var instantiation = Array.ConvertAll(arguments, a => a.TypeHandle);
        AddMembers(type, instantiation, into);
        foreach (var nested in type.GetGenericTypeDefinition().GetNestedTypes(Declared))
        {
            // A collection's enumerator and its other nested helpers take the collection's arguments.
            if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == arguments.Length)
            {
                try
                {
                    AddMembers(nested.MakeGenericType(arguments), instantiation, into);
                }
                catch (ArgumentException)
                {
                    // A helper whose constraints these arguments do not meet is never used with them.
                }
            }
        }
    }

    private void CompileAll()
    {
        var methods = new List<(RuntimeMethodHandle Method, RuntimeTypeHandle[]? Instantiation)>();
        var closedSeen = new HashSet<Type>();
        foreach (var assembly in assemblies)
        {
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types;
            }

            foreach (var type in types)
            {
                if (type is not null)
                {
                    Collect(type, methods, closedSeen);
                }
            }
        }

        _total = Math.Max(1, methods.Count);
        Parallel.For(0, methods.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) }, i =>
        {
            try
            {
                var (method, instantiation) = methods[i];
                if (instantiation is null)
                {
                    RuntimeHelpers.PrepareMethod(method);
                }
                else
                {
                    RuntimeHelpers.PrepareMethod(method, instantiation);
                }
            }
#pragma warning disable CA1031 // A method that cannot be compiled ahead is simply compiled when it first runs.
            catch (Exception)
#pragma warning restore CA1031
            {
            }

            Interlocked.Increment(ref _done);
        });
    }
}
