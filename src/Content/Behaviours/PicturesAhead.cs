using Hotlane.Content.Focus;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Behaviours;

/// <summary>
/// Draws painted pictures on workers ahead of the screen that shows them, when that screen is
/// about to open: while its <see cref="Opener"/> is hovered, pressed or has the keys' focus (the skins' twenty-one
/// portraits take some 30-65 ms to draw, far too long for the frame that opens the screen), or
/// <see cref="AfterFrames"/> frames after this object is switched on (the tutorial's pictures, once
/// the scene's load is past). Pictures the host already holds, or that are in memory, are passed
/// over; a screen opened before they are done waits for the rest in its first frame.
/// </summary>
public sealed class PicturesAhead : Component
{
    private DrawingAhead.Request? _request;
    private FocusNavigator? _keys;
    private bool _approached;
    private int _framesOn;

    public IReadOnlyList<Sprite> Pictures { get; set; } = [];

    /// <summary>The button that opens the screen showing them; hovered, pressed or focused by the keys, it is about to.</summary>
    public Button? Opener { get; set; }

    /// <summary>Frames after being switched on to start drawing on its own; negative for never.</summary>
    public int AfterFrames { get; set; } = -1;

    /// <summary>How many times drawing was started.</summary>
    public int Started { get; private set; }

    /// <summary>Starts drawing those pictures that showing them now would draw; does nothing if none would, or if a drawing runs.</summary>
    public void Begin()
    {
        var request = Request();
        if (request.Running || !request.AnyNeedsDrawing())
        {
            return;
        }

        Started++;
        DrawingAhead.Hand(request);
    }

    // Made, and the drawing thread started, with the scene, so the frame the pointer comes over
    // the button allocates nothing.
    protected override void Awake()
    {
        _ = Request();
        DrawingAhead.Ready();
    }

    protected override void OnEnable() => _framesOn = 0;

    // A player on the keys never hovers: the focus landing on the opener is the approach. The
    // navigator that keeps it is on the canvas above.
    protected override void Start()
    {
        for (var t = Transform.Parent; t is not null && _keys is null; t = t.Parent)
        {
            _keys = t.GameObject.GetComponent<FocusNavigator>();
        }
    }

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

        var near = Opener.State is ButtonState.Highlighted or ButtonState.Pressed || ReferenceEquals(_keys?.Focused, Opener);
        if (near && !_approached)
        {
            Begin();
        }

        _approached = near;
    }

    private DrawingAhead.Request Request()
    {
        if (_request is null || !ReferenceEquals(_request.Pictures, Pictures))
        {
            _request = new DrawingAhead.Request(Pictures);
        }

        return _request;
    }
}
