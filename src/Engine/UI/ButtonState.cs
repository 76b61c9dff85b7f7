namespace Hotlane.Engine.UI;

/// <summary>What a button looks like now, for the host to draw.</summary>
public enum ButtonState
{
    Normal,

    /// <summary>The mouse is over it and nothing is being pressed.</summary>
    Highlighted,

    /// <summary>A press that began on it is held, over it.</summary>
    Pressed,

    /// <summary>Not interactable.</summary>
    Disabled,
}
