namespace Hotlane.Content.Screens;

/// <summary>
/// What the autoplay bot presses on a screen, as a player would: <paramref name="Press"/> once the
/// screen has been up <paramref name="AfterFrames"/> frames, then a rest of <paramref name="RestFrames"/>
/// before its next press anywhere. <paramref name="Once"/> presses it only once per scene (a second
/// retry would count a second retry for the ads). A screen that <paramref name="Refuses"/> says the
/// bot's last choice cannot be had (too few coins); the screen beneath then takes its
/// <paramref name="Instead"/> plan, if it has one.
/// </summary>
internal sealed record PilotPlan(string Press, int AfterFrames, int RestFrames = PilotPlan.DefaultRest, bool Once = false, bool Refuses = false, PilotPlan? Instead = null)
{
    /// <summary>A press that did not take (a control not yet shown) is tried again after this.</summary>
    public const int DefaultRest = 30;
}
