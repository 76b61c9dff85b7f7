using Hotlane.Engine.Mathematics;

namespace Hotlane.Desktop.Rendering;

/// <summary>One piece of a nine-slice: where it comes from in the sprite (pixels, rows from the top) and where it goes (pixels, y down).</summary>
internal readonly record struct SliceQuad(Rect Source, Rect Destination);
