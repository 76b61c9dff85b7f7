using System.Globalization;
using System.Numerics;
using System.Reflection;
using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Panels;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Game.Track;

namespace Hotlane.Desktop.Scripting;

/// <summary>
/// Carries out one script action on a running session. Scripts, replays and the live devices all
/// come through here, so a recording replays exactly what the game saw.
/// </summary>
internal static class ActionApplier
{
    /// <summary>Applies the action; returns true when it asks the program to quit.</summary>
    public static bool Apply(ScriptAction action, GameSession session)
    {
        var world = session.World;
        var input = session.Input;
        switch (action.Verb)
        {
            case ScriptVerb.Seed or ScriptVerb.Clock:
                // The seed and the clock are chosen when the world is made; nothing to do here.
                break;
            case ScriptVerb.Daily:
                RideDaily(world, action.Args[0]);
                break;
            case ScriptVerb.Pref:
                world.Prefs.SetInt(action.Args[0], int.Parse(action.Args[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
                world.Prefs.Save();
                break;
            case ScriptVerb.Swipe:
                input.Swipe(ParseDirection(action.Args[0]), new Vector2(world.Screen.Width / 2f, world.Screen.Height / 2f));
                break;
            case ScriptVerb.Click when string.Equals(action.Args[0], AdCloseControl.Name, StringComparison.Ordinal):
                // The ad's close control is the host's, not the game's: it acts at once, as no frame runs while an ad shows.
                AdCloseControl.Apply(session);
                break;
            case ScriptVerb.Click when PanelControls.Handles(action.Args[0]):
                // The games service's and the share sheet's controls are the host's too, and act at once.
                PanelControls.Apply(session, action.Args[0]);
                break;
            case ScriptVerb.Click:
                QueueClick(session, action.Args[0]);
                break;
            case ScriptVerb.Pointer:
                ApplyPointer(session, action.Args[0], ParseFloat(action.Args[1]), ParseFloat(action.Args[2]));
                break;
            case ScriptVerb.Key:
                if (KeyNames.TryParse(action.Args[0], out var key))
                {
                    input.TapKey(key);
                }

                break;
            case ScriptVerb.Invoke:
                InvokeOperation(world, action.Args[0]);
                break;
            case ScriptVerb.Focus:
                // The window went to the background (or came back): the game pauses a run on it.
                input.Focused = string.Equals(action.Args[0], "gained", StringComparison.Ordinal);
                break;
            case ScriptVerb.Quit:
                return true;
        }

        return false;
    }

    private static SwipeDirection ParseDirection(string word) => word switch
    {
        "left" => SwipeDirection.Left,
        "right" => SwipeDirection.Right,
        "up" => SwipeDirection.Up,
        _ => SwipeDirection.Down,
    };

    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    private static void ApplyPointer(GameSession session, string phase, float x, float y)
    {
        var screen = session.World.Ui.ReferenceToScreen(new Vector2(x, y));
        switch (phase)
        {
            case "down":
                session.Input.PressPointer(screen);
                break;
            case "move":
                session.Input.MovePointer(screen);
                break;
            default:
                session.Input.ReleasePointer(screen);
                break;
        }
    }

    /// <summary>Presses and releases on the centre of the named UI object, found when the press happens.</summary>
    private static void QueueClick(GameSession session, string name)
    {
        var world = session.World;
        session.Input.Queue(s =>
        {
            var target = world.Ui.FindActiveByName(name);
            var point = target is null ? null : world.Ui.ScreenPointOf(target);
            if (point is null)
            {
                world.Log.Write("click: no active UI object named \"" + name + "\"");
                return;
            }

            s.PressPointer(point.Value);
        });
        session.Input.Queue(s => s.ReleasePointer());
    }

    /// <summary>
    /// Rides a day's daily route: before the first scene, the game scene then starts with it;
    /// later, the game scene is loaded afresh for it, as the home screen's daily control does.
    /// </summary>
    private static void RideDaily(World world, string dayText)
    {
        if (!RouteSeeds.TryParseDay(dayText, out var day))
        {
            return;
        }

        DailyRoute.Ride(day);
        if (FindLiveComponent(world, nameof(GroundPooling)) is GroundPooling pool)
        {
            pool.ReplayGame();
        }
    }

    /// <summary>Calls a public operation without arguments on the first live component of that type.</summary>
    private static void InvokeOperation(World world, string target)
    {
        var dot = target.IndexOf('.', StringComparison.Ordinal);
        var typeName = target[..dot];
        var operation = target[(dot + 1)..];
        var component = FindLiveComponent(world, typeName);
        if (component is null)
        {
            world.Log.Write("invoke: no active " + typeName);
            return;
        }

        var method = component.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (method is null)
        {
            world.Log.Write("invoke: " + typeName + " has no public operation " + operation + "()");
            return;
        }

        method.Invoke(component, null);
    }

    private static Component? FindLiveComponent(World world, string typeName)
    {
        foreach (var go in world.ActiveScene.AllObjects())
        {
            if (!go.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var component in go.Components)
            {
                if (component.IsActiveAndEnabled && string.Equals(component.GetType().Name, typeName, StringComparison.Ordinal))
                {
                    return component;
                }
            }
        }

        return null;
    }
}
