/*
 * Maps the key words of a script to engine keys through one fixed switch. ActionApplier taps a key
 * only when TryParse returns true, so an unknown word presses nothing there.
 */
using Hotlane.Engine.Input;

namespace Hotlane.Desktop.Scripting;

/// <summary>Key names a script may use.</summary>
internal static class KeyNames
{
    /// <summary>
    /// Written by hand, not derived from the switch in TryParse, so a key added there has to be
    /// added here as well.
    /// </summary>
    public static string Known => "back (or esc), left, right, up, down, a, d, w, s, space, enter, f3, f11, f12";

    public static bool TryParse(string name, out Key key)
    {
        switch (name.ToLowerInvariant())
        {
            case "back" or "esc" or "escape":
                key = Key.Back;
                return true;
            case "left":
                key = Key.Left;
                return true;
            case "right":
                key = Key.Right;
                return true;
            case "up":
                key = Key.Up;
                return true;
            case "down":
                key = Key.Down;
                return true;
            case "a":
                key = Key.A;
                return true;
            case "d":
                key = Key.D;
                return true;
            case "w":
                key = Key.W;
                return true;
            case "s":
                key = Key.S;
                return true;
            case "space":
                key = Key.Space;
                return true;
            case "enter":
                key = Key.Enter;
                return true;
            case "f3":
                key = Key.F3;
                return true;
            case "f11":
                key = Key.F11;
                return true;
            case "f12":
                key = Key.F12;
                return true;
            default:
                // Only fills the out parameter; the key means something only when the result is
                // true.
                key = default;
                return false;
        }
    }
}
