namespace Hotlane.Game.Flow;

/// <summary>One screen as the back key sees it: its root, and what back does while it is the topmost screen shown.</summary>
public sealed class BackStop
{
    /// <summary>The screen's root object.</summary>
    public GameObject? root;

    /// <summary>What back does on this screen; null: nothing (the screen waits for its own controls).</summary>
    public Action? onBack;

    /// <summary>A see-through layer (hints over the run): back goes to the screen beneath.</summary>
    public bool passesBack;
}
