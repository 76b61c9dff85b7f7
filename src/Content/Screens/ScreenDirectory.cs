using Hotlane.Engine.Core;

namespace Hotlane.Content.Screens;

/// <summary>
/// The screens of the loaded game scene, back to front, on its canvas: how the autoplay bot and
/// tests find a screen's root and what to press there without knowing the scene's layout.
/// </summary>
internal sealed class ScreenDirectory : Component
{
    public IReadOnlyList<Screen> Screens { get; set; } = [];

    /// <summary>The screen of type <typeparamref name="T"/>.</summary>
    public T Get<T>()
        where T : Screen
    {
        foreach (var screen in Screens)
        {
            if (screen is T found)
            {
                return found;
            }
        }

        throw new InvalidOperationException("the screen table has no " + typeof(T).Name);
    }
}
