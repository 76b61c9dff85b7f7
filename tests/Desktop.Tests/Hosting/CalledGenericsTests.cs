using System.Numerics;
using System.Reflection;
using Hotlane.Desktop.Hosting;
using Xunit;

namespace Hotlane.Desktop.Tests.Hosting;

/// <summary>
/// The code warm-up compiles, of the collections over value types, just what the game's code
/// calls: read from the IL, through switches and all, and followed into what those calls call.
/// </summary>
public sealed class CalledGenericsTests
{
    [Fact]
    public void TheCallsOnCollectionsOfStructs_AreFound_AndNotTheirOtherMembers()
    {
        var found = Names(CalledGenerics.Find([Method(nameof(Fixture.AddAndWalk))]));

        Assert.Contains("List<Vector3>.Add", found);
        Assert.Contains("List<Vector3>..ctor", found);
        Assert.Contains("List<Vector3>.GetEnumerator", found);
        Assert.Contains("Enumerator<Vector3>.MoveNext", found);
        Assert.Contains("Enumerator<Vector3>.get_Current", found);
        Assert.DoesNotContain("List<Vector3>.Reverse", found);
        Assert.DoesNotContain("List<Vector3>.BinarySearch", found);
    }

    [Fact]
    public void WhatTheCalledMethodsCallInTurn_IsFoundToo()
    {
        var direct = CalledGenerics.Callees(Method(nameof(Fixture.AddAndWalk))).Where(CalledGenerics.IsOwnCodePerValueType).ToHashSet();
        var found = CalledGenerics.Find([Method(nameof(Fixture.AddAndWalk))]);

        // Adding to a full list grows it, in a method of the list's own that our code never names.
        Assert.Contains(found, m => !direct.Contains(m) && m.DeclaringType == typeof(List<Vector3>));
    }

    [Fact]
    public void CodeSharedByReferenceTypes_IsLeftOut()
    {
        var found = CalledGenerics.Find([Method(nameof(Fixture.Strings))]);

        Assert.Empty(found);
    }

    // Each a call the walk reaches only if it reads the instructions before it right: a switch's
    // operand is a table of targets; ldftn is a two-byte opcode; an eight-byte constant's high
    // bytes, read as instructions, would swallow the call.
    [Theory]
    [InlineData(nameof(Fixture.SwitchThenCall), "Dictionary<Int32, Single>.TryGetValue")]
    [InlineData(nameof(Fixture.Group), "List<Vector3>.Contains")]
    [InlineData(nameof(Fixture.Wide), "Queue<Double>.Enqueue")]
    public void ACallAfterAnInstructionEasyToMisread_IsFound(string caller, string callee)
    {
        var found = Names(CalledGenerics.Find([Method(caller)]));

        Assert.Contains(callee, found);
    }

    [Fact]
    public void EveryMethodOfTheGame_IsReadToTheEndOfItsBody_InKnownInstructions()
    {
        Assembly[] game = [typeof(Hotlane.Engine.Core.World).Assembly, typeof(Hotlane.Game.Flow.Splash).Assembly, typeof(Hotlane.Content.Scenes.GameScene).Assembly, typeof(CalledGenerics).Assembly];
        var read = 0;
        foreach (var type in game.SelectMany(a => a.GetTypes()))
        {
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (CalledGenerics.Il(method) is not { } il)
                {
                    continue;
                }

                var end = 0;
                foreach (var instruction in CalledGenerics.Instructions(il))
                {
                    Assert.True(instruction.Op.Size > 0, $"{type}.{method.Name}: no opcode at {end}");
                    end = instruction.Next;
                }

                Assert.True(end == il.Length, $"{type}.{method.Name}: read to {end} of {il.Length}");
                read++;
            }
        }

        Assert.True(read > 1000, "only " + read + " bodies read");
    }

    private static MethodInfo Method(string name) => typeof(Fixture).GetMethod(name, BindingFlags.Public | BindingFlags.Static)!;

    private static HashSet<string> Names(IEnumerable<MethodBase> methods) =>
        [.. methods.Select(m => $"{m.DeclaringType!.Name.Split('`')[0]}<{string.Join(", ", m.DeclaringType.GetGenericArguments().Select(a => a.Name))}>.{m.Name}")];

    private static class Fixture
    {
        public static float AddAndWalk()
        {
            var list = new List<Vector3>();
            list.Add(Vector3.One);
            var sum = 0f;
            foreach (var v in list)
            {
                sum += v.X;
            }

            return sum;
        }

        public static Func<Vector3, bool> Group(List<Vector3> list) => list.Contains;

        // High dword 0x3FF00020: its 0x20, read as an opcode, takes the next four bytes along.
        public static void Wide(Queue<double> queue) => queue.Enqueue(1.000030517578125);

        public static int Strings()
        {
            var list = new List<string> { "a" };
            return list.Count;
        }

        public static float SwitchThenCall(int which, Dictionary<int, float> values)
        {
            var key = which switch
            {
                0 => 10,
                1 => 11,
                2 => 12,
                3 => 13,
                4 => 14,
                _ => 15,
            };

            return values.TryGetValue(key, out var value) ? value : 0f;
        }
    }
}
