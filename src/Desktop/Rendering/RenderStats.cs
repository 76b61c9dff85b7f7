namespace Hotlane.Desktop.Rendering;

/// <summary>
/// What one frame cost the GPU: mesh draw calls (each a glDrawElements), the triangles they sent,
/// how many of those draws were merged static batches, and how many objects or batches were left
/// out because the camera could not see them.
/// </summary>
internal readonly record struct RenderStats(int DrawCalls, int Triangles, int Batches, int Culled);
