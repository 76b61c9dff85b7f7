using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rect, in reference pixels (y up). The anchors pick
/// a part of the parent rect (0..1 on each axis); the size is that part's size plus
/// <see cref="SizeDelta"/>; <see cref="AnchoredPosition"/> moves the pivot away from the anchor point
/// the pivot selects. The parent rect is the nearest ancestor's UiRect, or the whole 1080×1920
/// reference area at a <see cref="Canvas"/>.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rect (0..1 of its own size) that <see cref="AnchoredPosition"/> places.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The rect in reference space, computed from the current hierarchy.</summary>
    public Rect ReferenceRect => UiTree.ReferenceRectOf(GameObject);

    /// <summary>The rect this layout gives inside <paramref name="parent"/>.</summary>
    public Rect Layout(Rect parent)
    {
        var minX = parent.X + (parent.Width * AnchorMin.X);
        var maxX = parent.X + (parent.Width * AnchorMax.X);
        var minY = parent.Y + (parent.Height * AnchorMin.Y);
        var maxY = parent.Y + (parent.Height * AnchorMax.Y);
        var width = maxX - minX + SizeDelta.X;
        var height = maxY - minY + SizeDelta.Y;
        var pivotX = minX + ((maxX - minX) * Pivot.X) + AnchoredPosition.X;
        var pivotY = minY + ((maxY - minY) * Pivot.Y) + AnchoredPosition.Y;
        return new Rect(pivotX - (width * Pivot.X), pivotY - (height * Pivot.Y), width, height);
    }

    /// <summary>Fills the parent rect, less the given insets (reference pixels).</summary>
    public UiRect Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        return this;
    }

    /// <summary>
    /// A fixed-size rect pinned to one point of the parent (see <see cref="Anchor"/>). The pivot is the
    /// same point, so a rect anchored top-right at (-20, -20) keeps 20 pixels from that corner.
    /// </summary>
    public UiRect Anchored(Vector2 anchor, Vector2 position, Vector2 size) => Set(anchor, anchor, anchor, position, size);

    /// <summary>A fixed-size rect pinned to one point of the parent, with its own pivot.</summary>
    public UiRect Anchored(Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) => Set(anchor, anchor, pivot, position, size);

    /// <summary>
    /// A band across the parent's width at height <paramref name="anchorY"/> (0 bottom, 1 top), of a
    /// fixed height, with side insets: top bars and bottom bars of a HUD.
    /// </summary>
    public UiRect StretchHorizontal(float anchorY, float height, float y = 0f, float left = 0f, float right = 0f)
    {
        AnchorMin = new Vector2(0f, anchorY);
        AnchorMax = new Vector2(1f, anchorY);
        Pivot = new Vector2(0.5f, anchorY);
        AnchoredPosition = new Vector2((left - right) / 2f, y);
        SizeDelta = new Vector2(-(left + right), height);
        return this;
    }

    /// <summary>Sets every layout value at once.</summary>
    public UiRect Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = position;
        SizeDelta = sizeDelta;
        return this;
    }
}
