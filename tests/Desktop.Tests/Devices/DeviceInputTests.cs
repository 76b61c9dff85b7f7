/*
 * Drives the input polling of a live session through a fake device reader and checks what the
 * session records and what the game's input then reports. A test sets keys, mouse or window state
 * on the reader, then runs frames; each one polls the devices, advances the world by 1/60 second
 * and clears one-frame presses. Recorded lines begin with the frame number, counted from 1, so the
 * order and number of frames decide the expected text. State must be set before the frame meant to
 * see it.
 */
using System.Numerics;
using Hotlane.Desktop.Devices;
using Hotlane.Desktop.Scripting;
using Hotlane.Engine.Input;
using Raylib_cs;
using Xunit;

namespace Hotlane.Desktop.Tests.Devices;

public sealed class DeviceInputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each data row, so every case starts with its
    /// own session at frame 1.
    /// </summary>
    private readonly InputRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(KeyboardKey.Left, "left")]
    [InlineData(KeyboardKey.A, "left")]
    [InlineData(KeyboardKey.Right, "right")]
    [InlineData(KeyboardKey.D, "right")]
    [InlineData(KeyboardKey.Up, "up")]
    [InlineData(KeyboardKey.W, "up")]
    [InlineData(KeyboardKey.Down, "down")]
    [InlineData(KeyboardKey.S, "down")]
    public void SwipeKey_GivesOneSwipeOnItsPress_AndNoneWhileHeld(KeyboardKey key, string direction)
    {
        // Two idle frames put the press on frame 3, which shows that the recorded number is the
        // frame of the press.
        _rig.Frames(2);
        _rig.Reader.Press(key);
        // The key is never released, so it stays down for all 20 frames while its press lasts only
        // for the first.
        _rig.Frames(20);

        Assert.Equal(["3 swipe " + direction], _rig.Recorded());
    }

    [Fact]
    public void ArrowAndLetterPressedTogether_GiveOneSwipe_AndEachNewPressAnother()
    {
        _rig.Reader.Press(KeyboardKey.Left);
        _rig.Reader.Press(KeyboardKey.A);
        _rig.Frame();
        // Both keys must come up before the frame in between; Left pressed alone on frame 3 then
        // counts as a new push.
        _rig.Reader.Release(KeyboardKey.Left);
        _rig.Reader.Release(KeyboardKey.A);
        _rig.Frame();
        _rig.Reader.Press(KeyboardKey.Left);
        _rig.Frame();

        Assert.Equal(["1 swipe left", "3 swipe left"], _rig.Recorded());
    }

    [Theory]
    [InlineData(GamepadButton.LeftFaceLeft, "left")]
    [InlineData(GamepadButton.LeftFaceRight, "right")]
    [InlineData(GamepadButton.LeftFaceUp, "up")]
    [InlineData(GamepadButton.LeftFaceDown, "down")]
    public void GamepadDpad_Swipes_FromAnySlot(GamepadButton button, string direction)
    {
        // The fake answers only for slot 2, so the press is found only if polling looks past the
        // first slot.
        _rig.Reader.Gamepad = 2;
        _rig.Reader.PressPad(button);
        _rig.Frames(3);

        Assert.Equal(["1 swipe " + direction], _rig.Recorded());
    }

    [Theory]
    [InlineData(-1f, KeyboardKey.A)]
    [InlineData(-1f, KeyboardKey.Left)]
    [InlineData(1f, KeyboardKey.D)]
    [InlineData(1f, KeyboardKey.Right)]
    [InlineData(0f, KeyboardKey.A, KeyboardKey.D)]
    [InlineData(0f)]
    public void HeldKeys_SetHorizontal_EveryFrame_WithoutRecordingIt(float expected, params KeyboardKey[] held)
    {
        foreach (var key in held)
        {
            // Hold marks the key as down without a press, so no swipe gets into the recording. A
            // and D together cancel out to 0.
            _rig.Reader.Hold(key);
        }

        _rig.Frames(3);
        Assert.Equal(expected, _rig.Session.World.Input.GetAxis("Horizontal"));

        foreach (var key in held)
        {
            _rig.Reader.Release(key);
        }

        // One frame without keys shows that the axis falls back to 0 instead of keeping its last
        // value.
        _rig.Frame();
        Assert.Equal(0f, _rig.Session.World.Input.GetAxis("Horizontal"));
        Assert.Empty(_rig.Recorded());
    }

    [Fact]
    public void PressDragRelease_AreRecordedInReferencePixelsWithYUp_AndTheGameSeesThem()
    {
        var world = _rig.Session.World;
        var mouse = _rig.Reader;
        // The window is 1024 high, so row 512 from the top becomes 1023 - 512 = 511 from the
        // bottom.
        mouse.MousePosition = new Vector2(288, 512);
        _rig.Frame();
        Assert.Empty(_rig.Recorded()); // hovering is not recorded...
        Assert.Equal(new Vector2(288, 511), _rig.Session.Input.PointerPosition); // ...but moves the pointer, y up

        mouse.IsMouseButtonDown = true;
        _rig.Frame();
        Assert.True(world.Input.GetMouseButtonDown(0));
        AssertNear(new Vector2(288, 511), world.Input.MousePosition);

        _rig.Frame(); // held still: nothing new
        mouse.MousePosition = new Vector2(300, 400);
        _rig.Frame();
        AssertNear(new Vector2(300, 623), world.Input.MousePosition);

        mouse.IsMouseButtonDown = false;
        _rig.Frame();
        Assert.True(world.Input.GetMouseButtonUp(0));

        // Moving after the release is hovering again, so frame 6 adds no line.
        mouse.MousePosition = new Vector2(10, 10);
        _rig.Frame();

        // Reference pixels are window pixels times 1.875: 288 gives 540, 511 gives 958.125, 300
        // gives 562.5 and 623 gives 1168.125. Frame 3 is missing because the pointer did not move.
        Assert.Equal(["2 pointer down 540 958.125", "4 pointer move 562.5 1168.125", "5 pointer up 562.5 1168.125"], _rig.Recorded());
        AssertNear(world.Ui.ScreenToReference(new Vector2(300, 623)), new Vector2(562.5f, 1168.125f));

        // The recording reads back as a script, so it replays.
        Assert.Equal(3, ScriptParser.Parse(_rig.RecordingText(), "rec.txt").Count(a => a.Verb == ScriptVerb.Pointer));
    }

    /// <summary>
    /// The flip uses 1023 - y before scaling by 1.875, so the top row gives 1918.125 and not 1920,
    /// and y 1100 gives -77, which becomes -144.375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0 1918.125")] // the top row is the highest y, still inside the canvas
    [InlineData(575f, 1023f, "1078.125 0")] // the bottom row is y 0
    [InlineData(-20f, 1100f, "-37.5 -144.375")] // dragged past the window's edge: kept as it is
    public void WindowCorners_MapOntoTheReferenceArea(float x, float y, string expected)
    {
        _rig.Reader.MousePosition = new Vector2(x, y);
        _rig.Reader.IsMouseButtonDown = true;
        _rig.Frame();

        Assert.Equal(["1 pointer down " + expected], _rig.Recorded());
    }

    [Fact]
    public void ReleaseWhileTheWindowHasNoSize_EndsThePressWhereItWasLastSeen()
    {
        var screen = _rig.Session.World.Screen;
        _rig.Reader.MousePosition = new Vector2(288, 512);
        _rig.Reader.IsMouseButtonDown = true;
        _rig.Frame();

        // With no size there is nothing to scale by. The position (5, 5) seen on frame 2 must
        // therefore give no move, and the release on frame 3 repeats the last good point.
        screen.Width = 0;
        screen.Height = 0;
        _rig.Reader.ScreenHeight = 0;
        _rig.Reader.MousePosition = new Vector2(5, 5);
        _rig.Frame();
        _rig.Reader.IsMouseButtonDown = false;
        _rig.Frame();
        _rig.Reader.IsMouseButtonDown = true; // a press with nowhere to land is not sent
        _rig.Frame();

        Assert.Equal(["1 pointer down 540 958.125", "3 pointer up 540 958.125"], _rig.Recorded());
        Assert.DoesNotContain("NaN", _rig.RecordingText(), StringComparison.Ordinal);
    }

    [Fact]
    public void Esc_IsTheGamesBack_OncePerPress()
    {
        _rig.Reader.Press(KeyboardKey.Escape);
        _rig.Frame();
        // Asked right after the frame of the press; the five frames that follow keep Escape down
        // and must add no second line.
        Assert.True(_rig.Session.World.Input.GetKeyDown(Key.Back));
        _rig.Frames(5);

        Assert.Equal(["1 key back"], _rig.Recorded());
    }

    [Theory]
    [InlineData("F3", false, true, false, false)]
    [InlineData("F11", false, false, true, false)]
    [InlineData("Enter", true, false, true, false)]
    [InlineData("KpEnter", true, false, true, false)]
    [InlineData("F12", false, false, false, true)]
    public void HostKeys_AreReportedToTheHost_NotToTheGame(string key, bool withAlt, bool stats, bool fullscreen, bool screenshot)
    {
        if (withAlt)
        {
            // Alt is only held, not pressed. It is what makes Enter a host key here, since Enter
            // alone is recorded as a key of the game.
            _rig.Reader.Hold(KeyboardKey.LeftAlt);
        }

        _rig.Reader.Press(Enum.Parse<KeyboardKey>(key));
        var pressed = _rig.Frame();
        // The key is still down on this frame, so a default result shows that the host too is told
        // once per press.
        var next = _rig.Frame();

        Assert.Equal(new HostKeys(stats, fullscreen, screenshot), pressed);
        Assert.Equal(default, next);
        Assert.Empty(_rig.Recorded());
    }

    /// <summary>
    /// Allows 0.01 either way on each axis, so float rounding in the conversion between window and
    /// reference pixels does not fail a test.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 0.01f, expected.X + 0.01f);
        Assert.InRange(actual.Y, expected.Y - 0.01f, expected.Y + 0.01f);
    }

    [Fact]
    public void TheWindowLosingAndRegainingTheFocus_IsRecorded_AndTheGameSeesIt()
    {
        _rig.Frames(2);
        // The window had the focus for two frames, so losing it counts. Three frames without it
        // give one line, on frame 3, because only changes are recorded.
        _rig.Reader.IsWindowFocused = false;
        _rig.Frames(3);
        Assert.False(_rig.Session.World.Input.HasFocus);
        _rig.Reader.IsWindowFocused = true;
        _rig.Frame();
        // The reader still says the window is focused; being minimised is enough to lose the
        // focus.
        _rig.Reader.IsWindowMinimized = true;
        _rig.Frame();

        Assert.Equal(["3 focus lost", "6 focus gained", "7 focus lost"], _rig.Recorded());
    }

    [Fact]
    public void AWindowThatNeverHadTheFocus_HasNotLostIt_UnlessItIsMinimised()
    {
        // A desktop without a window manager never gives a window the focus.
        _rig.Reader.IsWindowFocused = false;
        // Unlike the test above, no focused frame comes first, so these five frames record nothing
        // and the game keeps its focus.
        _rig.Frames(5);
        Assert.True(_rig.Session.World.Input.HasFocus);
        _rig.Reader.IsWindowMinimized = true;
        _rig.Frame();

        Assert.Equal(["6 focus lost"], _rig.Recorded());
    }

    [Fact]
    public void AScriptedSession_TakesNoFocusFromTheWindow_ItsScriptSaysItsOwn()
    {
        // Another window on the same desktop takes the focus, as a second game under test does.
        using var rig = new InputRig(scripted: true);
        // These focused frames matter: in an unscripted session the loss that follows them would
        // be recorded, so the empty recording comes from the script alone.
        rig.Frames(2);
        rig.Reader.IsWindowFocused = false;
        rig.Frames(3);
        rig.Reader.IsWindowMinimized = true;
        rig.Frame();

        Assert.True(rig.Session.World.Input.HasFocus);
        Assert.Empty(rig.Recorded());
    }
}
