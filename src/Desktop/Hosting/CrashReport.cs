namespace Hotlane.Desktop.Hosting;

/// <summary>
/// What happens when the game stops on an unexpected error: the whole exception, stack and all,
/// goes to the log file for whoever fixes it; the player gets one short sentence that says where
/// that file is, never a stack trace.
/// </summary>
internal static class CrashReport
{
    public static string Write(GameSession session, Exception exception)
    {
        session.World.Log.WriteException("Unexpected error", exception);
        return $"hotlane: the game stopped after an unexpected error. The details are in {session.LogFilePath}";
    }
}
