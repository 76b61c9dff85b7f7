using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Draws painted pictures on workers ahead of the screen that shows them, when that screen is
/// about to open: while its <see cref="Opener"/> is hovered or pressed (the skins' twenty-one
/// portraits take some 30-65 ms to draw, far too long for the frame that opens the screen), or
/// <see cref="AfterFrames"/> frames after this object is switched on (the tutorial's pictures, once
/// the scene's load is past). Pictures the host already holds, or that are in memory, are passed
/// over; a screen opened before they are done waits for the rest in its first frame.
/// </summary>
public sealed class PicturesAhead : Component
{
    private bool _approached;
    private int _framesOn;

    public IReadOnlyList<Sprite> Pictures { get; set; } = [];

    /// <summary>The button that opens the screen showing them; hovered or pressed, it is about to.</summary>
    public Button? Opener { get; set; }

    /// <summary>Frames after being switched on to start drawing on its own; negative for never.</summary>
    public int AfterFrames { get; set; } = -1;

    /// <summary>The last drawing started, if any.</summary>
    public Task? Drawing { get; private set; }

    /// <summary>Starts drawing those pictures that showing them now would draw; does nothing if none would.</summary>
    public void Begin()
    {
        for (var i = 0; i < Pictures.Count; i++)
        {
            if (Pictures[i].NeedsDrawing)
            {
                var pictures = Pictures;
                Drawing = Task.Run(() => Parallel.ForEach(pictures, static p =>
                {
                    if (p.NeedsDrawing)
                    {
                        p.Prepare();
                    }
                }));
                return;
            }
        }
    }

    protected override void OnEnable() => _framesOn = 0;

    protected override void Update()
    {
        if (AfterFrames >= 0 && _framesOn <= AfterFrames && _framesOn++ == AfterFrames)
        {
            Begin();
        }

        if (Opener is null)
        {
            return;
        }

        var near = Opener.State is ButtonState.Highlighted or ButtonState.Pressed;
        if (near && !_approached)
        {
            Begin();
        }

        _approached = near;
    }
}
