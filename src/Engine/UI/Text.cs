namespace Hotlane.Engine.UI;

/// <summary>A label in its rect. The host draws it with the game's font at <see cref="FontSize"/> times <see cref="UiSystem.Scale"/>.</summary>
public sealed class Text : Graphic
{
    private string _value = string.Empty;

    /// <summary>The string shown; null reads back as empty, so the host never has to check.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? string.Empty;
    }

    /// <summary>Height of a line in reference pixels.</summary>
    public int FontSize { get; set; } = 40;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool Bold { get; set; }
}
