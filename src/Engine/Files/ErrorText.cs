namespace Hotlane.Engine.Files;

/// <summary>Renders an exception as the reason part of one log line.</summary>
internal static class ErrorText
{
    public static string Of(Exception exception) =>
        exception.GetType().Name + ": " + exception.Message.ReplaceLineEndings(" ");
}
