/*
 * Paints whichever screen a GamesPresentation holds, on every call to Draw: the backdrop and
 * service name first, then the sign-in card, the score rows or the achievement rows. MakeTexts
 * runs ahead of the screen's own method and refills the shared _lines and _caption when another
 * presentation instance arrives; the row methods then read those strings by index, so both sides
 * must agree on their layout. Buttons and close marks are drawn with the PanelControls names that
 * PanelControls.Apply answers to. Positions are given in layout units and go through
 * AdOverlayLayout before reaching raylib.
 */
using System.Globalization;
using System.Numerics;
using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Platform.Local.Games;
using Raylib_cs;

namespace Hotlane.Desktop.Panels;

/// <summary>
/// Draws the games service's screens: the sign-in (the player's name, sign in or cancel), the
/// leaderboard (rank, name, score and date, highest first) and the achievements (badge, title,
/// what earns it, and the date once earned; the others greyed). The texts of a screen are made
/// once, when it opens, so drawing it allocates nothing.
/// </summary>
internal sealed class GamesPainter(TextPainter text)
{
    private const string ServiceName = "Hotlane Games";
    private const float RowHeight = 112f;
    private const float AchievementRow = 88f;

    /// <summary>
    /// The presentation that _lines and _caption were made from, compared by reference; null until
    /// the first draw. A change inside the same instance does not remake them.
    /// </summary>
    private GamesPresentation? _texts;
    /// <summary>
    /// On the leaderboard three strings per score, in the order rank, score, date; on the
    /// achievements one per entry, its date or "Locked".
    /// </summary>
    private string[] _lines = [];
    private string _caption = "";

    public void Draw(GamesPresentation screen, AdOverlayLayout layout, PanelHits hits, NameEntry name)
    {
        PanelStyle.DrawBackdrop(layout);
        text.Draw(ServiceName, layout.Area(64f, 72f, 700f, 80f), layout.Size(46f), bold: true, TextAlignment.MiddleLeft, PanelStyle.Muted);
        // Must come before the switch: the row methods index _lines by the current lists, and
        // strings left from another screen would be wrong or too few.
        MakeTexts(screen);
        switch (screen.Screen)
        {
            // The sign-in gets no close mark, since PanelControls.Apply refuses GamesClose while
            // it shows; CANCEL is its way out.
            case GamesScreen.SignIn:
                DrawSignIn(screen, layout, hits, name);
                break;
            case GamesScreen.Leaderboard:
                PanelStyle.CloseMark(layout, hits, PanelControls.GamesClose);
                DrawLeaderboard(screen, layout);
                break;
            default:
                PanelStyle.CloseMark(layout, hits, PanelControls.GamesClose);
                DrawAchievements(screen, layout);
                break;
        }
    }

    private void DrawSignIn(GamesPresentation screen, AdOverlayLayout layout, PanelHits hits, NameEntry name)
    {
        var card = layout.Area(80f, 520f, 920f, 820f);
        Raylib.DrawRectangleRounded(ScreenArea.ToRectangle(card), 0.08f, 12, PanelStyle.Card);
        DrawBadge(layout.Point(540f, 650f), layout.Size(80f), AchievementIcon.Scooter, PanelStyle.Accent);
        text.Draw("Sign in to Hotlane Games", layout.Area(120f, 760f, 840f, 90f), layout.Size(62f), bold: true, TextAlignment.MiddleCenter, PanelStyle.Text);
        text.Draw("Your name on the leaderboard", layout.Area(120f, 850f, 840f, 60f), layout.Size(40f), bold: false, TextAlignment.MiddleCenter, PanelStyle.Muted);

        // The text area below sits 30 units inside this field on each side (160 + 30 = 190, 760 -
        // 60 = 700), clear of the rounded ends.
        var field = layout.Area(160f, 940f, 760f, 120f);
        Raylib.DrawRectangleRounded(ScreenArea.ToRectangle(field), 0.3f, 12, PanelStyle.Row);
        Raylib.DrawRectangleRoundedLinesEx(ScreenArea.ToRectangle(field), 0.3f, 12, MathF.Max(1f, layout.Size(4f)), PanelStyle.Accent);
        var typed = name.Text;
        var inner = layout.Area(190f, 940f, 700f, 120f);
        if (typed.IsEmpty)
        {
            text.Draw("Type your name", inner, layout.Size(54f), bold: false, TextAlignment.MiddleLeft, PanelStyle.Dim);
        }
        else
        {
            text.Draw(typed, inner, layout.Size(54f), bold: true, TextAlignment.MiddleLeft, PanelStyle.Text);
        }

        // A caret that blinks twice a second, after the name.
        if (((int)(screen.Elapsed * 2d) & 1) == 0)
        {
            // Elapsed 0.3 gives 0 and shows the caret, 0.7 gives 1 and hides it, 1.2 gives 2 and
            // shows it again. The width is measured at the same size, 54, and in the same bold as
            // the name is drawn, or the caret would drift from its end; an empty name puts it at
            // the left, beside the placeholder.
            var x = inner.X + MeasureWidth(typed, layout.Size(54f)) + layout.Size(6f);
            Raylib.DrawRectangleRec(new Rectangle(x, inner.Y + layout.Size(30f), MathF.Max(1f, layout.Size(5f)), layout.Size(60f)), PanelStyle.Accent);
        }

        // Written out by hand, while NameEntry takes the real rules from DisplayNames: a change to
        // the allowed characters or MaxLength needs this text changed too.
        text.Draw("Letters, digits, spaces and . - _ '  (up to 16)", layout.Area(120f, 1075f, 840f, 56f), layout.Size(34f), bold: false, TextAlignment.MiddleCenter, PanelStyle.Dim);
        PanelStyle.Button(text, layout, hits, layout.Area(140f, 1170f, 370f, 120f), "CANCEL", PanelStyle.ControlFill, PanelControls.SignInCancel);
        // One character is enough to enable it: NameEntry drops leading spaces, so a name that is
        // not empty cannot be made of spaces alone.
        PanelStyle.Button(text, layout, hits, layout.Area(570f, 1170f, 370f, 120f), "SIGN IN", PanelStyle.Accent, PanelControls.SignInOk, enabled: !typed.IsEmpty);
        text.Draw("Enter or (A) signs in, Esc or (B) cancels, arrows move", layout.Area(120f, 1420f, 840f, 60f), layout.Size(36f), bold: false, TextAlignment.MiddleCenter, PanelStyle.Dim);
    }

    private void DrawLeaderboard(GamesPresentation screen, AdOverlayLayout layout)
    {
        text.Draw("LEADERBOARD", layout.Area(64f, 190f, 952f, 110f), layout.Size(88f), bold: true, TextAlignment.MiddleLeft, PanelStyle.Text);
        text.Draw(_caption, layout.Area(64f, 300f, 952f, 60f), layout.Size(40f), bold: false, TextAlignment.MiddleLeft, PanelStyle.Muted);
        if (screen.Scores.Count == 0)
        {
            DrawBadge(layout.Point(540f, 820f), layout.Size(110f), AchievementIcon.Pizza, PanelStyle.Locked);
            text.Draw("No scores yet", layout.Area(80f, 970f, 920f, 90f), layout.Size(60f), bold: true, TextAlignment.MiddleCenter, PanelStyle.Text);
            text.Draw("Beat your best in a run and it shows up here.", layout.Area(80f, 1060f, 920f, 70f), layout.Size(40f), bold: false, TextAlignment.MiddleCenter, PanelStyle.Muted);
            return;
        }

        for (var i = 0; i < screen.Scores.Count; i++)
        {
            var entry = screen.Scores[i];
            // Rows step by 112 + 14 = 126 units: the first starts at 390, the second at 516, the
            // tenth at 1524. Nothing here scrolls or limits the count, so a longer list runs on
            // downwards.
            var top = 390f + (i * (RowHeight + 14f));
            var row = layout.Area(64f, top, 952f, RowHeight);
            Raylib.DrawRectangleRounded(ScreenArea.ToRectangle(row), 0.3f, 12, PanelStyle.Row);
            // Goes by the entry's rank, not its row, so two entries that share a rank get the same
            // medal.
            var medal = entry.Rank switch { 1 => PanelStyle.Gold, 2 => PanelStyle.Silver, 3 => PanelStyle.Bronze, _ => PanelStyle.ControlFill };
            var centre = layout.Point(128f, top + (RowHeight / 2f));
            Raylib.DrawCircleV(centre, layout.Size(40f), medal);
            // First of the entry's three strings, as MakeTexts lays them out: row 2 uses 6 for the
            // rank, 7 for the score and 8 for the date.
            var lines = i * 3;
            // The box is the square round the disc (side 80 for radius 40), which centres the
            // number on it. Ranks 1 to 3 take the dark colour to stand out from the medals.
            text.Draw(_lines[lines], new Rect(centre.X - layout.Size(40f), centre.Y - layout.Size(40f), layout.Size(80f), layout.Size(80f)), layout.Size(44f), bold: true, TextAlignment.MiddleCenter, entry.Rank <= 3 ? PanelStyle.Backdrop : PanelStyle.Text);
            text.Draw(entry.Player, layout.Area(196f, top + 6f, 420f, 60f), layout.Size(44f), bold: true, TextAlignment.MiddleLeft, PanelStyle.Text);
            text.Draw(_lines[lines + 2], layout.Area(196f, top + 60f, 440f, 44f), layout.Size(32f), bold: false, TextAlignment.MiddleLeft, PanelStyle.Muted);
            text.Draw(_lines[lines + 1], layout.Area(640f, top, 340f, RowHeight), layout.Size(64f), bold: true, TextAlignment.MiddleRight, PanelStyle.Gold);
        }
    }

    private void DrawAchievements(GamesPresentation screen, AdOverlayLayout layout)
    {
        text.Draw("ACHIEVEMENTS", layout.Area(64f, 170f, 952f, 100f), layout.Size(80f), bold: true, TextAlignment.MiddleLeft, PanelStyle.Text);
        text.Draw(_caption, layout.Area(64f, 268f, 952f, 50f), layout.Size(38f), bold: false, TextAlignment.MiddleLeft, PanelStyle.Muted);
        for (var i = 0; i < screen.Achievements.Count; i++)
        {
            var entry = screen.Achievements[i];
            // Seventeen rows from under the caption to just above the bottom edge, with a margin left.
            var top = 326f + (i * (AchievementRow + 4f));
            // With a step of 92, the seventeenth row starts at 326 + 16 * 92 = 1798 and ends at
            // 1886. Another achievement, or a taller row, has to be fitted in by changing these
            // numbers.
            var row = layout.Area(40f, top, 1000f, AchievementRow);
            Raylib.DrawRectangleRounded(ScreenArea.ToRectangle(row), 0.3f, 12, entry.IsEarned ? PanelStyle.Row : PanelStyle.Card);
            DrawBadge(layout.Point(92f, top + (AchievementRow / 2f)), layout.Size(34f), entry.Info.Icon, entry.IsEarned ? PanelStyle.Gold : PanelStyle.Locked);
            var titleColour = entry.IsEarned ? PanelStyle.Text : PanelStyle.Dim;
            text.Draw(entry.Info.Title, layout.Area(146f, top + 4f, 560f, 46f), layout.Size(36f), bold: true, TextAlignment.MiddleLeft, titleColour);
            text.Draw(entry.Info.Description, layout.Area(146f, top + 46f, 600f, 38f), layout.Size(28f), bold: false, TextAlignment.MiddleLeft, entry.IsEarned ? PanelStyle.Muted : PanelStyle.Dim);
            text.Draw(_lines[i], layout.Area(740f, top, 280f, AchievementRow), layout.Size(30f), bold: entry.IsEarned, TextAlignment.MiddleRight, entry.IsEarned ? PanelStyle.Green : PanelStyle.Dim);
        }
    }

    // A round badge with the achievement's sign in it.
    private static void DrawBadge(Vector2 centre, float radius, AchievementIcon icon, Raylib_cs.Color fill)
    {
        // The disc goes down first and the sign over it. Signs use the backdrop's colour, so they
        // look cut out of the disc; details inside a sign are painted in the fill colour again.
        Raylib.DrawCircleV(centre, radius, fill);
        var mark = PanelStyle.Backdrop;
        // Half the sign's extent, kept within the disc. The offsets below are fractions of it,
        // with y growing downwards, so -r is the top.
        var r = radius * 0.55f;
        switch (icon)
        {
            case AchievementIcon.Road:
                // Two triangles make a road narrowing from 2r at the bottom to 0.4r at the top.
                // raylib needs the corners counter-clockwise on screen; in the other order a
                // triangle is culled and does not appear.
                Raylib.DrawTriangle(centre + new Vector2(-r * 0.2f, -r), centre + new Vector2(-r, r), centre + new Vector2(r, r), mark);
                Raylib.DrawTriangle(centre + new Vector2(-r * 0.2f, -r), centre + new Vector2(r, r), centre + new Vector2(r * 0.2f, -r), mark);
                break;
            case AchievementIcon.Pizza:
                Raylib.DrawCircleV(centre, r, mark);
                Raylib.DrawCircleV(centre + new Vector2(-r * 0.35f, -r * 0.3f), r * 0.2f, fill);
                Raylib.DrawCircleV(centre + new Vector2(r * 0.35f, r * 0.1f), r * 0.2f, fill);
                Raylib.DrawCircleV(centre + new Vector2(-r * 0.1f, r * 0.45f), r * 0.2f, fill);
                break;
            case AchievementIcon.Coins:
                Raylib.DrawCircleV(centre + new Vector2(-r * 0.3f, r * 0.2f), r * 0.6f, mark);
                Raylib.DrawCircleV(centre + new Vector2(r * 0.3f, -r * 0.2f), r * 0.6f, mark);
                Raylib.DrawCircleV(centre + new Vector2(r * 0.3f, -r * 0.2f), r * 0.35f, fill);
                break;
            case AchievementIcon.Helmet:
                // Angles run clockwise from the right on a y-down screen, so 180 to 360 is the
                // upper half: the dome, with the bar below closing it.
                Raylib.DrawCircleSector(centre + new Vector2(0f, r * 0.3f), r, 180f, 360f, 24, mark);
                Raylib.DrawRectangleV(centre + new Vector2(-r, r * 0.3f), new Vector2(2f * r, r * 0.3f), mark);
                break;
            case AchievementIcon.Scooter:
                Raylib.DrawCircleV(centre + new Vector2(-r * 0.6f, r * 0.5f), r * 0.35f, mark);
                Raylib.DrawCircleV(centre + new Vector2(r * 0.6f, r * 0.5f), r * 0.35f, mark);
                Raylib.DrawRectangleV(centre + new Vector2(-r * 0.8f, 0f), new Vector2(1.3f * r, r * 0.3f), mark);
                Raylib.DrawRectangleV(centre + new Vector2(r * 0.4f, -r * 0.8f), new Vector2(r * 0.25f, r * 1.1f), mark);
                break;
            case AchievementIcon.Wrench:
                Raylib.DrawLineEx(centre + new Vector2(-r * 0.7f, r * 0.7f), centre + new Vector2(r * 0.4f, -r * 0.4f), r * 0.35f, mark);
                // Stopping at 300 degrees leaves a 60 degree gap at the upper right, the jaw,
                // facing away from the handle.
                Raylib.DrawRing(centre + new Vector2(r * 0.45f, -r * 0.45f), r * 0.2f, r * 0.5f, 0f, 300f, 24, mark);
                break;
            // Also catches an icon without a case of its own, so a badge is not left blank.
            default:
                Raylib.DrawTriangle(centre + new Vector2(-r, -r * 0.6f), centre + new Vector2(0f, r), centre + new Vector2(r, -r * 0.6f), mark);
                Raylib.DrawRectangleV(centre + new Vector2(-r, -r * 0.9f), new Vector2(2f * r, r * 0.35f), mark);
                break;
        }
    }

    /// <summary>
    /// Adds up the bold advance of each character, scaled by the text size; no kerning between
    /// pairs is counted. Empty text gives 0.
    /// </summary>
    private float MeasureWidth(ReadOnlySpan<char> typed, float size)
    {
        var width = 0f;
        foreach (var c in typed)
        {
            width += text.Fonts.Advance(c, bold: true) * size;
        }

        return width;
    }

    // The screen's texts, made once when it opens.
    private void MakeTexts(GamesPresentation screen)
    {
        if (ReferenceEquals(_texts, screen))
        {
            return;
        }

        _texts = screen;
        // Keeps digits and month names the same whatever the computer's language.
        var culture = CultureInfo.InvariantCulture;
        if (screen.Screen == GamesScreen.Leaderboard)
        {
            _lines = new string[screen.Scores.Count * 3];
            for (var i = 0; i < screen.Scores.Count; i++)
            {
                var entry = screen.Scores[i];
                _lines[i * 3] = entry.Rank.ToString(culture);
                // Pads to at least four digits: 37 becomes "0037", while 12345 stays whole.
                _lines[(i * 3) + 1] = entry.Score.ToString("0000", culture);
                _lines[(i * 3) + 2] = entry.Submitted.ToString("d MMM yyyy, HH:mm", culture);
            }

            _caption = "Most deliveries in one run, " + screen.PlayerName;
            return;
        }

        // The sign-in comes through here as well, so its presentation needs an Achievements list
        // too, even an empty one.
        _lines = new string[screen.Achievements.Count];
        var earned = 0;
        for (var i = 0; i < screen.Achievements.Count; i++)
        {
            var entry = screen.Achievements[i];
            // The text follows Earned, but the count and the row's colours follow IsEarned, so the
            // two must agree.
            _lines[i] = entry.Earned is { } at ? at.ToString("d MMM yyyy", culture) : "Locked";
            earned += entry.IsEarned ? 1 : 0;
        }

        _caption = earned.ToString(culture) + " of " + screen.Achievements.Count.ToString(culture) + " earned";
    }
}
