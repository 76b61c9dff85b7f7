namespace Hotlane.Desktop.Scripting;

/// <summary>The verbs of the script format (see the README).</summary>
internal enum ScriptVerb
{
    Seed,
    Pref,
    Swipe,
    Click,
    Pointer,
    Key,
    Invoke,
    Focus,
    Daily,
    Clock,
    Quit,
}
