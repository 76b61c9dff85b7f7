using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The methods of closed generic types with a value type among their arguments (a list of
/// vectors, a dictionary keyed by a struct, their enumerators) that given code calls, read from
/// its IL, and those that they call in turn, to a fixed depth. Such code is compiled for each
/// value type on its own, and only when first called unless compiled ahead; all members of every
/// such type the game's fields hold would be thousands of methods, most of them never called.
/// </summary>
internal static class CalledGenerics
{
    // Our calls, then what they call inside the collections (a list's grow when it adds), then one
    // more step; deeper than that the callees are few and cheap.
    private const int Depth = 3;

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static CalledGenerics()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is OpCode op)
            {
                var table = op.Size == 1 ? OneByte : TwoByte;
                table[(byte)op.Value] = op;
            }
        }
    }

    /// <summary>
    /// The closed generic methods <paramref name="callers"/> reach, each once, in the callers'
    /// order, read on up to <paramref name="threads"/> threads.
    /// </summary>
    public static List<MethodBase> Find(IReadOnlyList<MethodBase> callers, int threads = 1)
    {
        var found = new List<MethodBase>();
        var seen = new HashSet<MethodBase>();
        var round = callers;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, threads) };
        for (var depth = 0; depth < Depth && round.Count > 0; depth++)
        {
            var calls = new List<MethodBase>[round.Count];
            Parallel.For(0, round.Count, options, i => calls[i] = [.. Callees(round[i]).Where(IsOwnCodePerValueType)]);
            var next = new List<MethodBase>();
            foreach (var list in calls)
            {
                foreach (var callee in list)
                {
                    if (seen.Add(callee))
                    {
                        found.Add(callee);
                        next.Add(callee);
                    }
                }
            }

            round = next;
        }

        return found;
    }

    /// <summary>Whether a method runs code compiled for its value-type arguments: declared by a closed generic type with one.</summary>
    public static bool IsOwnCodePerValueType(MethodBase method) =>
        !method.IsAbstract
        && !method.IsGenericMethod
        && method.DeclaringType is { IsConstructedGenericType: true, ContainsGenericParameters: false } type
        && Array.Exists(type.GetGenericArguments(), a => a.IsValueType);

    /// <summary>The methods <paramref name="method"/>'s IL calls, creates objects with or takes the address of.</summary>
    public static IEnumerable<MethodBase> Callees(MethodBase method)
    {
        var il = Il(method);
        if (il is null)
        {
            yield break;
        }

        var module = method.Module;
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var instruction in Instructions(il))
        {
            if (instruction.Op.OperandType == OperandType.InlineMethod && instruction.Operand + 4 <= il.Length)
            {
                var callee = Resolve(module, BinaryPrimitives.ReadInt32LittleEndian(il.AsSpan(instruction.Operand)), typeArguments, methodArguments);
                if (callee is not null)
                {
                    yield return callee;
                }
            }
        }
    }

    /// <summary>A method body's instructions, in order: each opcode, where its operand starts and where the next instruction does.</summary>
    internal static IEnumerable<IlInstruction> Instructions(byte[] il)
    {
        var at = 0;
        while (at < il.Length)
        {
            OpCode op;
            if (il[at] == 0xFE && at + 1 < il.Length)
            {
                op = TwoByte[il[at + 1]];
                at += 2;
            }
            else
            {
                op = OneByte[il[at]];
                at++;
            }

            var next = at + OperandSize(op.OperandType, il, at);
            yield return new IlInstruction(op, at, next);
            at = next;
        }
    }

    /// <summary>The IL of a method's body; null when it has none to read.</summary>
    internal static byte[]? Il(MethodBase method)
    {
        try
        {
            return method.GetMethodBody()?.GetILAsByteArray();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
#pragma warning disable CA1031 // A call that cannot be resolved ahead (a missing assembly, a bad token) is compiled when it first runs.
        catch (Exception)
#pragma warning restore CA1031
        {
            return null;
        }
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => SwitchSize(il, at),
        _ => 4,
    };

    // A switch's operand: its count of targets, then the targets. A count that runs past the end
    // (IL that is not what it says) ends the walk.
    private static int SwitchSize(byte[] il, int at)
    {
        if (at + 4 > il.Length)
        {
            return il.Length;
        }

        var targets = (long)BinaryPrimitives.ReadInt32LittleEndian(il.AsSpan(at));
        var size = 4 + (4 * targets);
        return targets < 0 || at + size > il.Length ? il.Length : (int)size;
    }
}
