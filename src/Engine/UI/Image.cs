using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>A sprite (or, without one, a plain rectangle of <see cref="Graphic.Color"/>) in its rect.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Direction of a radial sweep.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>
    /// How much of a filled image shows, always within 0..1: game code feeds it raw ratios
    /// (time left / duration) that overshoot, and a bar drawn past its frame looks broken.
    /// </summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keep the sprite's proportions: it is drawn in the largest centred part of the rect that has them.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The part of <paramref name="rect"/> the sprite covers, after <see cref="PreserveAspect"/>.</summary>
    public Rect ContentRect(Rect rect)
    {
        if (!PreserveAspect || Sprite is null || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        var spriteAspect = Sprite.Width / (float)Sprite.Height;
        var width = rect.Width;
        var height = width / spriteAspect;
        if (height > rect.Height)
        {
            height = rect.Height;
            width = height * spriteAspect;
        }

        return new Rect(rect.X + ((rect.Width - width) / 2f), rect.Y + ((rect.Height - height) / 2f), width, height);
    }

    /// <summary>
    /// The part of <paramref name="rect"/> (y up) a horizontal or vertical fill shows; the whole rect for
    /// other types and for radial fills, which the host cuts itself.
    /// </summary>
    public Rect FilledRect(Rect rect)
    {
        if (Type != ImageType.Filled || FillMethod == FillMethod.Radial360)
        {
            return rect;
        }

        if (FillMethod == FillMethod.Horizontal)
        {
            var width = rect.Width * _fillAmount;
            var x = FillOrigin == FillOrigin.Right ? rect.XMax - width : rect.X;
            return new Rect(x, rect.Y, width, rect.Height);
        }

        var height = rect.Height * _fillAmount;
        var y = FillOrigin == FillOrigin.Top ? rect.YMax - height : rect.Y;
        return new Rect(rect.X, y, rect.Width, height);
    }
}
