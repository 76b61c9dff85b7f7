using Hotlane.Engine.Core;

namespace Hotlane.Engine.Rendering;

/// <summary>
/// Marks an object whose static renderers below it move together: a street set, a piece of fixed
/// scenery. The host merges those renderers into one mesh per root and draws it with the root's
/// placement, so a pooled set that is moved or switched off and on again costs one draw and no
/// rebuild. It has no behaviour of its own; a copy tells the host it exists as soon as it is
/// made (see <see cref="RenderSettings.ClonedBatchRoots"/>).
/// </summary>
public sealed class StaticBatchRoot : Component
{
    protected internal override void OnCloned(CloneMap map) => World.Rendering.NoteClonedBatchRoot(this);
}
