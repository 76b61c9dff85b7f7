namespace Hotlane.Content.Ui;

/// <summary>How large a mission card is drawn: the compact one between runs, the large one on the missions screen.</summary>
internal sealed record MissionCardStyle(float Width, float HeaderHeight, float RowHeight, int TitleSize, int LineSize)
{
    /// <summary>On the home screen and the results: the whole chain at a glance, under the controls.</summary>
    public static MissionCardStyle Compact { get; } = new(1000f, 76f, 84f, 42, 34);

    /// <summary>On the missions screen, where the card is the content.</summary>
    public static MissionCardStyle Large { get; } = new(1000f, 110f, 150f, 50, 46);
}
