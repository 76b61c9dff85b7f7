namespace Hotlane.Content.Screens;

/// <summary>Where a screen sits on the game scene's canvas, and how it comes and goes.</summary>
internal enum ScreenKind
{
    /// <summary>A screen of the main menu, under the menu's root, shown by a state of the menu's animator.</summary>
    Menu,

    /// <summary>The in-game interface over the run.</summary>
    InGame,

    /// <summary>A see-through layer over the run (the tutorial's hints): the back key goes through it.</summary>
    Overlay,

    /// <summary>A panel over everything beneath it, opened by the game and closed by its own controls.</summary>
    Panel,
}
