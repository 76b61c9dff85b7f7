namespace Hotlane.Game.Platform;

/// <summary>What the share sheet is opened with, in the sheet's own order of fields.</summary>
/// <param name="Body">The message text.</param>
/// <param name="FilePath">The full path of the file to share.</param>
/// <param name="Link">An address to go with it; empty for none.</param>
/// <param name="Subject">A subject line, for apps that have one; empty for none.</param>
/// <param name="MimeType">The file's type, such as "image/png".</param>
/// <param name="ShowChooser">Whether the player picks the app from a chooser.</param>
/// <param name="ChooserTitle">The chooser's title; empty for the system's own.</param>
public sealed record ShareRequest(string Body, string FilePath, string Link, string Subject, string MimeType, bool ShowChooser, string ChooserTitle);
