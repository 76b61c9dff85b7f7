using System.Reflection;
using System.Runtime.CompilerServices;
using Hotlane.Engine.Services;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Compiles the game's own code on worker threads before it first runs, so the first game-scene
/// frames do not stop to compile hundreds of methods (the game scene wakes and starts thousands
/// of components, each kind the first time). Only compiles: no method runs, so nothing the game
/// does changes, only how soon. Generic code is left to its first use.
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

    private static void Collect(Type type, List<RuntimeMethodHandle> into)
    {
        if (type.ContainsGenericParameters)
        {
            return;
        }

        foreach (var method in type.GetMethods(Declared))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) == 0 && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            {
                into.Add(method.MethodHandle);
            }
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            if (!constructor.IsStatic)
            {
                into.Add(constructor.MethodHandle);
            }
        }
    }

    private void CompileAll()
    {
        var methods = new List<RuntimeMethodHandle>();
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
                    Collect(type, methods);
                }
            }
        }

        _total = Math.Max(1, methods.Count);
        Parallel.For(0, methods.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) }, i =>
        {
            try
            {
                RuntimeHelpers.PrepareMethod(methods[i]);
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
