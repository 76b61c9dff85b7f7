namespace Hotlane.Game.Flow;

/// <summary>Notes in the log, once before its first frame, that the score went out; the games service does the submitting.</summary>
public class SendScore : Component
{
    protected override void Start() => Log.Write("Score Submitted");
}
