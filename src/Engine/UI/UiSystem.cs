using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// Canvases, the reference space they are laid out in, and the pointer. The game's screens are
/// designed for a 1080×1920 portrait area (y up, origin bottom-left); on the window that area is
/// scaled by <see cref="Scale"/> to fit and centred (<see cref="Viewport"/>), with bars where the
/// window's shape differs, so every layout keeps its proportions on any window.
/// </summary>
public sealed class UiSystem
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private readonly ActiveList<Canvas> _canvases = new(ListSlots.System);

    // The live top-level canvases in draw order; rebuilt before each use, as panels come and go all the time.
    private readonly List<Canvas> _rootCanvases = [];

    internal UiSystem(World world)
    {
        World = world;
        Pointer = new PointerDispatcher(this);
    }

    /// <summary>The whole reference area: what a canvas spans.</summary>
    public static Rect ReferenceRect => new(0f, 0f, ReferenceWidth, ReferenceHeight);

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale
    {
        get
        {
            var screen = World.Screen;
            return MathF.Max(0f, MathF.Min(screen.Width / ReferenceWidth, screen.Height / ReferenceHeight));
        }
    }

    /// <summary>Where the reference area lies on the screen, in pixels (y up).</summary>
    public Rect Viewport
    {
        get
        {
            var screen = World.Screen;
            var scale = Scale;
            var width = ReferenceWidth * scale;
            var height = ReferenceHeight * scale;
            return new Rect((screen.Width - width) / 2f, (screen.Height - height) / 2f, width, height);
        }
    }

    /// <summary>Whether the pointer was over a UI graphic that takes presses when input was last processed.</summary>
    public bool IsPointerOverUi => Pointer.IsOverUi;

    internal World World { get; }

    internal PointerDispatcher Pointer { get; }

    /// <summary>A screen point (pixels, y up) in reference space; NaN while the window has no size.</summary>
    public Vector2 ScreenToReference(Vector2 screenPoint)
    {
        var scale = Scale;
        if (scale <= 0f)
        {
            return new Vector2(float.NaN);
        }

        var viewport = Viewport;
        return new Vector2((screenPoint.X - viewport.X) / scale, (screenPoint.Y - viewport.Y) / scale);
    }

    public Vector2 ReferenceToScreen(Vector2 referencePoint)
    {
        var scale = Scale;
        var viewport = Viewport;
        return new Vector2(viewport.X + (referencePoint.X * scale), viewport.Y + (referencePoint.Y * scale));
    }

    public Rect ReferenceToScreen(Rect referenceRect)
    {
        var scale = Scale;
        var corner = ReferenceToScreen(new Vector2(referenceRect.X, referenceRect.Y));
        return new Rect(corner.X, corner.Y, referenceRect.Width * scale, referenceRect.Height * scale);
    }

    public Rect ReferenceRectOf(UiRect rect) => UiTree.ReferenceRectOf(rect.GameObject);

    /// <summary>The rect on screen in pixels, origin bottom-left, y up.</summary>
    public Rect ScreenRectOf(UiRect rect) => ReferenceToScreen(UiTree.ReferenceRectOf(rect.GameObject));

    /// <summary>
    /// The first active UI object (on or under a live canvas) with this name, in hierarchy order:
    /// how scripts and bots find the button to press.
    /// </summary>
    public GameObject? FindActiveByName(string name)
    {
        GameObject? best = null;
        var roots = RefreshRootCanvases();
        for (var i = 0; i < roots.Count; i++)
        {
            var found = UiTree.FindByName(roots[i].GameObject, name);
            if (found is not null && (best is null || HierarchyOrder.Compare(found, best) < 0))
            {
                best = found;
            }
        }

        return best;
    }

    /// <summary>The centre of an active UI object's rect in screen pixels (y up); null when it is not shown on a canvas.</summary>
    public Vector2? ScreenPointOf(GameObject go)
    {
        if (!go.ActiveInHierarchy || !UiTree.IsOnLiveCanvas(go))
        {
            return null;
        }

        return ReferenceToScreen(UiTree.ReferenceRectOf(go).Center);
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with what the live canvases draw this frame, back to
    /// front. The caller keeps the list from frame to frame, so a steady frame allocates nothing.
    /// </summary>
    public void CollectDrawables(List<UiDrawable> into)
    {
        into.Clear();
        var roots = RefreshRootCanvases();
        for (var i = 0; i < roots.Count; i++)
        {
            UiTree.CollectDrawables(this, roots[i], roots[i].GameObject, ReferenceRect, into);
        }
    }

    /// <summary>Step 1 of the frame, after input: presses, releases and drags go to widgets and objects.</summary>
    internal void ProcessInput() => Pointer.Process();

    internal void Register(Canvas canvas) => _canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>The topmost graphic that takes a press at a reference-space point.</summary>
    internal Graphic? HitTest(Vector2 referencePoint)
    {
        if (float.IsNaN(referencePoint.X) || float.IsNaN(referencePoint.Y))
        {
            return null;
        }

        var roots = RefreshRootCanvases();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            var hit = UiTree.HitTest(roots[i].GameObject, ReferenceRect, referencePoint);
            if (hit is not null)
            {
                return hit;
            }
        }

        return null;
    }

    private List<Canvas> RefreshRootCanvases()
    {
        _rootCanvases.Clear();
        var n = _canvases.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                if (_canvases.At(i) is { } canvas && !UiTree.HasCanvasAbove(canvas.GameObject))
                {
                    _rootCanvases.Add(canvas);
                }
            }
        }
        finally
        {
            _canvases.EndWalk();
        }

        // Insertion sort: a handful of canvases, nearly always already in order, and no comparer to allocate.
        for (var i = 1; i < _rootCanvases.Count; i++)
        {
            var current = _rootCanvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(_rootCanvases[j], current))
            {
                _rootCanvases[j + 1] = _rootCanvases[j];
                j--;
            }

            _rootCanvases[j + 1] = current;
        }

        return _rootCanvases;
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder
            ? a.SortingOrder > b.SortingOrder
            : HierarchyOrder.Compare(a.GameObject, b.GameObject) > 0;
}
