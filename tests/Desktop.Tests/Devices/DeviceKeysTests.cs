using Hotlane.Content.Screens;
using Hotlane.Game.Shared;
using Raylib_cs;
using Xunit;

namespace Hotlane.Desktop.Tests.Devices;

/// <summary>
/// The keys and the gamepad as the game's keys: presses of the focused control and back always,
/// the arrows as the focus's keys on the menus and panels and as swipes during a run (and in a
/// scene without screens), all recorded, so a replay does the same.
/// </summary>
[Collection(Autopilot.GameStateCollection.Name)]
public sealed class DeviceKeysTests : IDisposable
{
    private InputRig _rig = new();

    public DeviceKeysTests() => ClassWideState.Reset();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(KeyboardKey.Enter, "key enter")]
    [InlineData(KeyboardKey.KpEnter, "key enter")]
    [InlineData(KeyboardKey.Space, "key space")]
    [InlineData(KeyboardKey.Escape, "key back")]
    public void PressAndBackKeys_AreTheGamesKeys_OncePerPress(KeyboardKey key, string recorded)
    {
        _rig.Reader.Press(key);
        _rig.Frames(5);

        Assert.Equal(["1 " + recorded], _rig.Recorded());
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, "key enter")] // A
    [InlineData(GamepadButton.RightFaceRight, "key back")] // B
    [InlineData(GamepadButton.MiddleRight, "key back")] // Start, where the arrows steer: a pause
    public void GamepadButtons_AreTheSameKeys_FromAnySlot(GamepadButton button, string recorded)
    {
        _rig.Reader.Gamepad = 3;
        _rig.Reader.PressPad(button);
        _rig.Frames(3);

        Assert.Equal(["1 " + recorded], _rig.Recorded());
    }

    [Fact]
    public void TheLeftStick_PressesOnceAWayItIsPushed_AndAgainOnlyAfterComingBack()
    {
        _rig.Reader.Gamepad = 0;
        _rig.Reader.Stick = (0.9f, 0.1f);
        _rig.Frames(4); // held over: one press
        _rig.Reader.Stick = (0.45f, 0f);
        _rig.Frame(); // eased, but not back near the middle: still the same push
        _rig.Reader.Stick = (0.9f, 0f);
        _rig.Frame();
        _rig.Reader.Stick = (0.1f, 0f);
        _rig.Frame();
        _rig.Reader.Stick = (0f, -0.8f);
        _rig.Frame();

        Assert.Equal(["1 swipe right", "8 swipe up"], _rig.Recorded());
    }

    [Theory]
    [InlineData(KeyboardKey.Left, "left")]
    [InlineData(KeyboardKey.D, "right")]
    [InlineData(KeyboardKey.Up, "up")]
    [InlineData(KeyboardKey.S, "down")]
    public void OnTheMenu_TheArrowsAreTheFocussKeys_DuringARunTheyStillSwipe(KeyboardKey key, string direction)
    {
        Game();
        _rig.Frames(2);
        _rig.Reader.Press(key);
        _rig.Frame();
        Assert.Equal(["3 key " + direction], _rig.Recorded());

        // Play, and the in-game interface is on top: the same key swipes, as it always did.
        _rig.Session.Apply(new Hotlane.Desktop.Scripting.ScriptAction(_rig.Session.NextFrame, Hotlane.Desktop.Scripting.ScriptVerb.Click, [MainMenu.Names.Play]));
        _rig.Frames(10);
        Assert.NotNull(_rig.Session.World.Ui.FindActiveByName(Hud.Names.Pause));
        _rig.Reader.Press(key);
        _rig.Frame();

        Assert.Equal("14 swipe " + direction, _rig.Recorded()[^1]);
    }

    [Fact]
    public void PressesTheHostsScreensTook_AreNotTheGamesToo()
    {
        // The sign-in's Enter is read again by the next poll (the devices are not polled in between).
        _rig.Input.PressesTaken();
        _rig.Reader.Press(KeyboardKey.Enter);
        _rig.Reader.Press(KeyboardKey.Left);
        _rig.Frame();
        _rig.Reader.Press(KeyboardKey.Enter);
        _rig.Frame();

        Assert.Equal(["2 key enter"], _rig.Recorded());
    }

    private void Game()
    {
        _rig.Dispose();
        _rig = new InputRig(withGame: true);
    }
}
