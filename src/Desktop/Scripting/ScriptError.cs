namespace Hotlane.Desktop.Scripting;

/// <summary>What is wrong with a script, naming the file and line for the one-line message.</summary>
internal sealed class ScriptError(string message) : Exception(message);
