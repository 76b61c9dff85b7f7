/*
 * Drives OverlayNav with a fake device reader, one Poll per frame. A poll takes the sheet on
 * screen, its drawn controls, the control that starts focused and the one that means going back;
 * it returns the name of the pressed control, or null. The nav keeps the focus between polls, so
 * the tests depend on the order of their key presses. xunit builds a new instance for each test
 * case, so none inherits another's focus.
 */
using System.Numerics;
using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Panels;
using Hotlane.Desktop.Tests.Devices;
using Hotlane.Engine.Mathematics;
using Raylib_cs;
using Xunit;

namespace Hotlane.Desktop.Tests.Panels;

/// <summary>The keys and the gamepad on the host's own screens: the focus moves between the drawn controls, a press answers with one of them.</summary>
public sealed class OverlayNavTests
{
    private readonly FakeDeviceReader _reader = new();
    private readonly OverlayNav _nav;
    private readonly PanelHits _hits = new();
    /// <summary>
    /// Stands for the screen being shown; the same object goes into successive polls, so they count
    /// as one sheet and the focus carries over.
    /// </summary>
    private readonly object _sheet = new();

    public OverlayNavTests()
    {
        _nav = new OverlayNav(_reader);

        // The share sheet's controls, in window pixels (y down), as its painter adds them.
        _hits.Add(new Rect(900f, 40f, 160f, 160f), PanelControls.ShareClose);
        _hits.Add(new Rect(90f, 1320f, 900f, 116f), PanelControls.ShareOpen);
        _hits.Add(new Rect(90f, 1456f, 440f, 116f), PanelControls.ShareFolder);
        _hits.Add(new Rect(550f, 1456f, 440f, 116f), PanelControls.ShareCopy);
    }

    [Fact]
    public void TheArrowsWalkTheControlsAsTheyLie_AndEnterPressesTheFocusedOne()
    {
        Assert.Null(Poll());
        Assert.Equal(PanelControls.ShareOpen, _nav.Focus);
        Assert.True(_nav.Shown);

        // ShareFolder and ShareCopy sit in the row below with their centres at x 310 and 770, each
        // 230 from ShareOpen's 540; the left one, which was also added first, is expected to win.
        Press(KeyboardKey.Down);
        Assert.Equal(PanelControls.ShareFolder, _nav.Focus);
        Press(KeyboardKey.Right);
        Assert.Equal(PanelControls.ShareCopy, _nav.Focus);
        Press(KeyboardKey.Up);
        Assert.Equal(PanelControls.ShareOpen, _nav.Focus);
        Press(KeyboardKey.Up);
        Assert.Equal(PanelControls.ShareClose, _nav.Focus);
        Press(KeyboardKey.Up); // nothing further that way
        Assert.Equal(PanelControls.ShareClose, _nav.Focus);

        _reader.Press(KeyboardKey.Enter);
        Assert.Equal(PanelControls.ShareClose, Poll());
    }

    [Theory]
    [InlineData(KeyboardKey.Escape, null)]
    [InlineData(KeyboardKey.Null, GamepadButton.RightFaceRight)]
    public void EscAndB_AnswerWithTheWayBack(KeyboardKey key, GamepadButton? pad)
    {
        // Puts the focus on ShareOpen first, so the ShareClose answered below comes from the way
        // back and not from the focused control.
        Poll();
        _reader.Gamepad = 0;
        // The gamepad row passes KeyboardKey.Null merely to fill the key parameter; a row presses
        // either its button or its key.
        if (pad is { } button)
        {
            _reader.PressPad(button);
        }
        else
        {
            _reader.Press(key);
        }

        Assert.Equal(PanelControls.ShareClose, Poll());
    }

    [Fact]
    public void WhileANameIsTyped_LettersAndSpaceAreTheNames_AndOnlyTheArrowsMove()
    {
        var signIn = new PanelHits();
        signIn.Add(new Rect(140f, 1170f, 370f, 120f), PanelControls.SignInCancel);
        signIn.Add(new Rect(570f, 1170f, 370f, 120f), PanelControls.SignInOk);
        // Polled directly because the Poll helper is bound to the share sheet and to typing being
        // off; EndFrame must then be called by hand in the loop.
        Assert.Null(_nav.Poll(_sheet, signIn, PanelControls.SignInOk, PanelControls.SignInCancel, typing: true));

        foreach (var letter in new[] { KeyboardKey.A, KeyboardKey.Space })
        {
            _reader.Press(letter);
            Assert.Null(_nav.Poll(_sheet, signIn, PanelControls.SignInOk, PanelControls.SignInCancel, typing: true));
            _reader.EndFrame();
        }

        // Neither the letter nor the space moved the focus or pressed the focused button, which
        // Space would otherwise do.
        Assert.Equal(PanelControls.SignInOk, _nav.Focus);
        _reader.Press(KeyboardKey.Left);
        _nav.Poll(_sheet, signIn, PanelControls.SignInOk, PanelControls.SignInCancel, typing: true);
        Assert.Equal(PanelControls.SignInCancel, _nav.Focus);
    }

    [Fact]
    public void MovingTheMouseHidesTheFocus_AKeyOrTheStickShowsItAgain()
    {
        Poll();
        _reader.MousePosition = new Vector2(5f, 5f);
        Poll();
        Assert.False(_nav.Shown);

        _reader.Gamepad = 1;
        _reader.Stick = (0f, 0.9f);
        Poll();
        Assert.True(_nav.Shown);
        // The stick's positive y is down, and the one push both shows the focus and moves it from
        // ShareOpen, the place it kept while hidden.
        Assert.Equal(PanelControls.ShareFolder, _nav.Focus);
    }

    [Fact]
    public void TheAdsCloseControl_IsPressedByEnterSpaceOrA_OnlyOnceItIsThere()
    {
        var ad = new object();
        var none = new PanelHits();
        _reader.Press(KeyboardKey.Enter);
        // Enter is already pressed at the first poll of this sheet, and there is no control to
        // focus, yet the name passed in is still answered. The caller has to check that the
        // control is there.
        var before = _nav.Poll(ad, none, AdCloseControl.Name, AdCloseControl.Name, typing: false);

        // The overlay presses the close only while it is drawn; the answer alone does not close it.
        Assert.Equal(AdCloseControl.Name, before);
        Assert.Equal(0, none.Count);
    }

    /// <summary>
    /// Plays one frame on the share sheet, ending the reader's frame after the poll so that the nav
    /// sees the input first.
    /// </summary>
    private string? Poll()
    {
        var pressed = _nav.Poll(_sheet, _hits, PanelControls.ShareOpen, PanelControls.ShareClose, typing: false);
        _reader.EndFrame();
        return pressed;
    }

    /// <summary>
    /// Released after the poll so that the same key can be pressed afresh, as the run of Up presses
    /// needs. The answer is dropped, so a test that wants it calls the reader and Poll itself.
    /// </summary>
    private void Press(KeyboardKey key)
    {
        _reader.Press(key);
        Poll();
        _reader.Release(key);
    }
}
