using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// The immediate-mode overlay: OnGUI handlers call <see cref="Label(Rect, string, GuiStyle)"/> every
/// frame, and the host draws <see cref="Commands"/> once they have all run. Rects are in screen pixels
/// with the origin top-left and y down, as immediate-mode overlays have always been written (unlike
/// the canvases, which are y up). Read <see cref="Commands"/> with an index loop: it allocates nothing.
/// </summary>
public sealed class Gui
{
    private readonly List<GuiCommand> _commands = [];
    private readonly GuiStyle _defaultStyle = new();

    internal Gui(World world) => World = world;

    /// <summary>What the OnGUI handlers recorded this frame, in call order (later on top).</summary>
    public IReadOnlyList<GuiCommand> Commands => _commands;

    internal World World { get; }

    public void Label(Rect rect, string text, GuiStyle style) =>
        _commands.Add(new GuiCommand(rect, text ?? string.Empty, style.FontSize, style.Color, style.Alignment));

    public void Label(Rect rect, string text) => Label(rect, text, _defaultStyle);

    /// <summary>Step 7, before the OnGUI handlers: last frame's labels are gone.</summary>
    internal void BeginFrame() => _commands.Clear();
}
