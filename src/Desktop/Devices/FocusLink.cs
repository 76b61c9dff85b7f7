using Hotlane.Content.Focus;
using Hotlane.Content.Screens;
using Hotlane.Engine.Core;
using Hotlane.Engine.Scenes;

namespace Hotlane.Desktop.Devices;

/// <summary>
/// The keyboard focus of the loaded scene, for the devices: whether an arrow is a swipe (during a
/// run, or in a scene without screens) or a move of the focus. Looked up once per scene, on its canvas.
/// </summary>
internal sealed class FocusLink
{
    private Scene? _scene;
    private FocusNavigator? _navigator;

    /// <summary>Whether the arrows steer now; true in a scene without a focus (the splash, the demo street).</summary>
    public bool ArrowsSteer(World world) => Navigator(world)?.ArrowsSteer ?? true;

    private FocusNavigator? Navigator(World world)
    {
        var scene = world.ActiveScene;
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _navigator = null;
            var roots = scene.Roots;
            for (var i = 0; i < roots.Count && _navigator is null; i++)
            {
                if (string.Equals(roots[i].Name, GameUi.CanvasName, StringComparison.Ordinal))
                {
                    _navigator = roots[i].GetComponent<FocusNavigator>();
                }
            }
        }

        return _navigator;
    }
}
