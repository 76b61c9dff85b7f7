/*
 * Averages the unscaled frame time in Update, and OnGUI draws that average and its reciprocal as a
 * label in the top-left corner. RefreshText keeps the string between draws and replaces it only
 * when the composed characters differ.
 */
using System.Globalization;
using Hotlane.Engine.UI;

namespace Hotlane.Game.Track;

/// <summary>A development overlay with the smoothed frame time.</summary>
public class FPSDisplay : Component
{
    private const float Smoothing = 0.1f;

    public float deltaTime;

    private readonly GuiStyle _style = new() { Alignment = TextAlignment.UpperLeft, Color = new Color(0f, 0f, 0.5f, 1f) };
    private readonly char[] _scratch = new char[64];
    private string _text = string.Empty;

    /// <summary>
    /// Each frame closes a tenth of the gap, so from 0 at a steady 20 ms it reads 2 ms, then 3.8
    /// ms, and climbs towards 20.
    /// </summary>
    protected override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * Smoothing;

    protected override void OnGUI()
    {
        var w = Screen.Width;
        var h = Screen.Height;
        // Two percent of the height in whole pixels: 1080 gives 21.
        var size = h * 2 / 100;
        _style.FontSize = size;
        RefreshText(deltaTime * 1000f, 1f / deltaTime);
        Gui.Label(new Rect(0f, 0f, w, size), _text, _style);
    }

    // The overlay is drawn every frame, so the text is formatted piece by piece into a scratch
    // buffer (the interpolated form allocates) and a new string is made only when it reads differently.
    private void RefreshText(float msec, float fps)
    {
        var buffer = _scratch.AsSpan();
        if (!TryCompose(buffer, msec, fps, out var written))
        {
            // Reached only when the text outgrows the scratch buffer; this path allocates on each
            // call.
            _text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", msec, fps);
            return;
        }

        var shown = buffer[..written];
        if (!shown.SequenceEqual(_text))
        {
            _text = new string(shown);
        }
    }

    /// <summary>
    /// Here written stays 0 unless every piece fits; 16.67 and 60 give "16.7 ms (60 fps)".
    /// </summary>
    private static bool TryCompose(Span<char> buffer, float msec, float fps, out int written)
    {
        written = 0;
        var invariant = CultureInfo.InvariantCulture;
        if (!msec.TryFormat(buffer, out var n, "0.0", invariant) || !Append(buffer, ref n, " ms ("))
        {
            return false;
        }

        if (!fps.TryFormat(buffer[n..], out var m, "0.", invariant))
        {
            return false;
        }

        // The count m starts at the slice, so adding it makes n the next free position again.
        n += m;
        if (!Append(buffer, ref n, " fps)"))
        {
            return false;
        }

        written = n;
        return true;
    }

    private static bool Append(Span<char> buffer, ref int at, string text)
    {
        if (!text.AsSpan().TryCopyTo(buffer[at..]))
        {
            return false;
        }

        at += text.Length;
        return true;
    }
}
