using Hotlane.Content.Screens;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Scenes;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Rider;

namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// The bot's hold on the rider of the loaded scene: the object tagged "Player" (its box is the
/// rider's box, and the rider component with its panels sits on it), the lane controller on its
/// root, the game flow controller, and the screen directory (what is on screen). Found once per scene, and looked for
/// again now and then while a scene has none (a splash screen), so a frame costs no search.
/// </summary>
internal sealed class RiderLink
{
    private const int RetryFrames = 30;

    private Scene? _scene;
    private int _retryIn;

    public GameObject? Player { get; private set; }

    public Collider? Box { get; private set; }

    public CharacterInputController? Controller { get; private set; }

    /// <summary>The rider component, when the scene has one on the collider object.</summary>
    public Character? Character { get; private set; }

    /// <summary>The game flow controller, when the scene has one on a root object.</summary>
    public GameManager? Manager { get; private set; }

    /// <summary>The scene's screens, when it has a screen directory on a root object (its canvas).</summary>
    public ScreenDirectory? Screens { get; private set; }

    /// <summary>Whether the scene changed since the last call: everything the bot knew about the street is stale then.</summary>
    public bool Follow(Scene scene)
    {
        var changed = !ReferenceEquals(scene, _scene);
        if (changed)
        {
            _scene = scene;
            _retryIn = 0;
            Player = null;
            Box = null;
            Controller = null;
            Character = null;
            Manager = null;
            Screens = null;
        }

        if (Controller is null && --_retryIn <= 0)
        {
            _retryIn = RetryFrames;
            Find(scene);
        }

        return changed;
    }

    private static GameObject? FindTagged(GameObject go, string tag)
    {
        if (go.CompareTag(tag) && go.ActiveInHierarchy)
        {
            return go;
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindTagged(children[i].GameObject, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void Find(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count && Manager is null; i++)
        {
            Manager = roots[i].GetComponent<GameManager>();
        }

        for (var i = 0; i < roots.Count && Screens is null; i++)
        {
            Screens = roots[i].GetComponent<ScreenDirectory>();
        }

        for (var i = 0; i < roots.Count; i++)
        {
            if (FindTagged(roots[i], AutopilotNames.PlayerTag) is not { } player || player.GetComponent<Collider>() is not { } box)
            {
                continue;
            }

            var root = player.Transform;
            while (root.Parent is not null)
            {
                root = root.Parent;
            }

            // The controller is on the rider's root; a scene that nests the rider deeper still
            // wires the controller to this collider.
            var controller = root.GameObject.GetComponent<CharacterInputController>()
                ?? FindController(root.GameObject, player.Transform);
            if (controller is null)
            {
                continue;
            }

            Player = player;
            Box = box;
            Controller = controller;
            Character = player.GetComponent<Character>();
            return;
        }
    }

    private static CharacterInputController? FindController(GameObject root, Transform collider)
    {
        foreach (var controller in root.GetComponentsInChildren<CharacterInputController>(includeInactive: true))
        {
            if (ReferenceEquals(controller.characterCollider, collider))
            {
                return controller;
            }
        }

        return null;
    }
}
