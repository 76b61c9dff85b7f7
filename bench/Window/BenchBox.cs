using System.Numerics;

namespace Hotlane.Bench.Window;

/// <summary>One box as the bare raylib program draws it: centre, size and colour.</summary>
internal readonly record struct BenchBox(Vector3 Center, Vector3 Size, Raylib_cs.Color Color);
