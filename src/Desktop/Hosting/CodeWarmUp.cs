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
/// needs of its own (a list of structs the renderer or the animators keep, its enumerator, its
/// growing) is compiled here for the methods the game's code calls (see
/// <see cref="CalledGenerics"/>), not for every member of such a type: compiled code stays
/// resident for the whole run. Other generic code is left to its first use.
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

    private static void AddMembers(Type type, List<MethodBase> into)
    {
        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.IsGenericMethodDefinition && (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) == 0 && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            {
                into.Add(method);
            }
        }

        into.AddRange(type.GetConstructors(Declared));
    }

    private void CompileAll()
    {
        var own = new List<MethodBase>();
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
                if (type is { ContainsGenericParameters: false })
                {
                    AddMembers(type, own);
                }
            }
        }

        var closed = CalledGenerics.Find(own, threads);
        var methods = new List<(RuntimeMethodHandle Method, RuntimeTypeHandle[]? Instantiation)>(own.Count + closed.Count);
        foreach (var method in own)
        {
            methods.Add((method.MethodHandle, null));
        }

        foreach (var method in closed)
        {
            methods.Add((method.MethodHandle, Array.ConvertAll(method.DeclaringType!.GetGenericArguments(), a => a.TypeHandle)));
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
