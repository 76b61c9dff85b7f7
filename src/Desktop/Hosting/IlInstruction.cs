using System.Reflection.Emit;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// One instruction of a method body as <see cref="CalledGenerics"/> reads it: its opcode (a default
/// one where the byte is no opcode), where its operand starts, and where the next instruction does.
/// </summary>
internal readonly record struct IlInstruction(OpCode Op, int Operand, int Next);
