using System.Reflection;
using System.Reflection.Emit;
using Hotlane.Engine.Storage;
using Hotlane.Game.Shared.Keys;
using Xunit;

namespace Hotlane.Desktop.Tests.Code;

/// <summary>
/// Holds the game's code to the key table: a key spelled at a call site could be a typo that
/// starts a new, empty key and quietly loses the player's progress under the real one. The test
/// reads the compiled code of every game assembly and lists each method that hands the store a
/// text key of its own.
/// </summary>
public class StoreCallersTests
{
    private static readonly string[] GameAssemblies = ["Hotlane.Game", "Hotlane.Content", "Hotlane.Platform.Local", "hotlane"];

    // The one way through the table, and the script verb that sets a key by the name a script gives
    // (checked against the table when the script is read).
    private static readonly string[] Allowed = ["Hotlane.Game.Shared.Keys.PrefStoreKeys", "Hotlane.Desktop.Scripting.ActionApplier"];

    [Fact]
    public void NoGameCode_HandsTheStoreATextKey_ExceptThroughTheKeyTable()
    {
        var textKeyed = typeof(PrefStore).GetMethods()
            .Where(m => m.Name is nameof(PrefStore.GetInt) or nameof(PrefStore.SetInt) && m.GetParameters()[0].ParameterType == typeof(string))
            .ToHashSet();
        Assert.Equal(2, textKeyed.Count);

        var offenders = new List<string>();
        foreach (var assembly in GameAssemblies.Select(Assembly.Load))
        {
            foreach (var type in assembly.GetTypes())
            {
                if (Allowed.Any(a => type.FullName!.StartsWith(a, StringComparison.Ordinal)))
                {
                    continue;
                }

                foreach (var method in MethodsOf(type))
                {
                    if (Calls(method).Any(textKeyed.Contains))
                    {
                        offenders.Add(type.FullName + "." + method.Name);
                    }
                }
            }
        }

        Assert.True(offenders.Count == 0, "these hand the store a text key; use SavedKeys instead: " + string.Join(", ", offenders));
    }

    [Fact]
    public void TheWalker_FindsATextKeyedCall_WhereThereIsOne()
    {
        // The check above is only as good as its reading of the code: it must see this one.
        var method = typeof(StoreCallersTests).GetMethod(nameof(SpellsAKey), BindingFlags.NonPublic | BindingFlags.Static)!;

        Assert.Contains(Calls(method), m => m.DeclaringType == typeof(PrefStore) && m.Name == nameof(PrefStore.GetInt));
        Assert.Equal("Coins", SavedKeys.Coins.Name);
    }

    private static int SpellsAKey(PrefStore store) => store.GetInt("Cions");

    private static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        return type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all));
    }

    // The methods a body calls, read from its IL: every call, callvirt, newobj and ldftn operand.
    private static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }

        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var i = 0;
        while (i < il.Length)
        {
            var opcode = ReadOpCode(il, ref i);
            var operandStart = i;
            i += OperandSize(opcode, il, i);
            if (opcode.OperandType != OperandType.InlineMethod)
            {
                continue;
            }

            MethodBase? target = null;
            try
            {
                target = method.Module.ResolveMethod(BitConverter.ToInt32(il, operandStart), typeArgs, methodArgs);
            }
            catch (ArgumentException)
            {
                // A generic member seen from outside its context: never one of the store's methods.
            }

            if (target is not null)
            {
                yield return target;
            }
        }
    }

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private static OpCode ReadOpCode(byte[] il, ref int i)
    {
        short value = il[i++];
        if (value == 0xFE)
        {
            value = unchecked((short)(0xFE00 | il[i++]));
        }

        return OpCodesByValue[value];
    }

    private static int OperandSize(OpCode opcode, byte[] il, int at) => opcode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };
}
