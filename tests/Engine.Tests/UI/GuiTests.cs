/*
 * Checks that labels issued in `OnGUI` reach the host's renderer as commands and last for one
 * frame only. The overlay component draws two labels, the renderer copies what it finds in
 * `RenderOverlay`, and the test compares the copies of two successive frames. The renderer must be
 * installed before the first step, or that frame would not be captured.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Engine.Tests.UI;

public class GuiTests
{
    [Fact]
    public void Labels_AreRecordedForTheHost_AndClearedEachFrame()
    {
        var renderer = new OverlayReader();
        var t = new TestWorld { Renderer = renderer };
        var hud = t.Create("debug").AddComponent<DebugOverlay>();

        t.Step();
        // Hiding the overlay makes its second frame draw nothing, so anything left in the list
        // would have to come from the first.
        hud.Show = false;
        t.Step();

        Assert.Equal(2, renderer.Frames[0].Count);
        var first = renderer.Frames[0][0];
        Assert.Equal(new GuiCommand(new Rect(10, 20, 300, 40), "fps 60", 28, Color.Yellow, TextAlignment.UpperLeft), first);
        // The style changed between the two labels; the first keeps the colour it was drawn with.
        Assert.Equal(Color.Red, renderer.Frames[0][1].Color);
        Assert.Empty(renderer.Frames[1]);
        Assert.Empty(t.World.Gui.Commands);
    }

    private sealed class DebugOverlay : Component
    {
        /// <summary>
        /// One style object is reused and recoloured between labels, so a command must hold the
        /// values it was issued with rather than a reference to the style.
        /// </summary>
        private readonly GuiStyle _style = new() { FontSize = 28 };

        public bool Show { get; set; } = true;

        protected override void OnGUI()
        {
            if (!Show)
            {
                return;
            }

            _style.Color = Color.Yellow;
            Gui.Label(new Rect(10, 20, 300, 40), "fps 60", _style);
            _style.Color = Color.Red;
            Gui.Label(new Rect(10, 60, 300, 40), "speed 12", _style);
        }
    }

    private sealed class OverlayReader : IFrameRenderer
    {
        public List<List<GuiCommand>> Frames { get; } = [];

        public void RenderScene(World world)
        {
        }

        public void RenderOverlay(World world)
        {
            var commands = world.Gui.Commands;
            // The world's list is emptied between frames, so keeping a reference to it would lose
            // the first frame's labels; a fresh list preserves them.
            var copy = new List<GuiCommand>();
            for (var i = 0; i < commands.Count; i++)
            {
                copy.Add(commands[i]);
            }

            Frames.Add(copy);
        }
    }
}
