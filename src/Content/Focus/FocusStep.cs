using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Focus;

/// <summary>
/// Which control an arrow goes to: the nearest one that lies that way (its middle and its near
/// edge beyond the focus's), one in the row (or column) the arrow runs along before any beside
/// it, and among those beside it the nearer in line, so a grid is walked square by square, a wide
/// button below a row of small ones is reached from any of them, and a wide one above a row is
/// not where Right goes along the row. Rects are y up (the canvas's reference space); the host's
/// overlays turn theirs.
/// </summary>
internal static class FocusStep
{
    // How much a step out of line costs against a step along it: enough that the next card of a
    // row beats the one diagonally below it, however the grid is spaced.
    private const float OutOfLineWeight = 3f;

    // Between controls equally far that way, the one most in line with the middle of the focus.
    private const float CentreWeight = 0.01f;

    // Any control in line comes before every one beside the line.
    private const float BesideTheLine = 100_000f;

    /// <summary>The index in <paramref name="rects"/> of the control to go to, or -1 when there is none that way.</summary>
    public static int Pick(Rect from, FocusDirection direction, ReadOnlySpan<Rect> rects, int current)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        var c = from.Center;
        for (var i = 0; i < rects.Length; i++)
        {
            if (i == current)
            {
                continue;
            }

            var r = rects[i];
            var q = r.Center;
            float along;
            float edge;
            float gap;
            float offset;
            switch (direction)
            {
                case FocusDirection.Right:
                    along = q.X - c.X;
                    edge = r.X - from.X;
                    gap = Gap(from.Y, from.YMax, r.Y, r.YMax);
                    offset = MathF.Abs(q.Y - c.Y);
                    break;
                case FocusDirection.Left:
                    along = c.X - q.X;
                    edge = from.XMax - r.XMax;
                    gap = Gap(from.Y, from.YMax, r.Y, r.YMax);
                    offset = MathF.Abs(q.Y - c.Y);
                    break;
                case FocusDirection.Up:
                    along = q.Y - c.Y;
                    edge = r.YMax - from.YMax;
                    gap = Gap(from.X, from.XMax, r.X, r.XMax);
                    offset = MathF.Abs(q.X - c.X);
                    break;
                default:
                    along = c.Y - q.Y;
                    edge = from.Y - r.Y;
                    gap = Gap(from.X, from.XMax, r.X, r.XMax);
                    offset = MathF.Abs(q.X - c.X);
                    break;
            }

            // A control level with the focus, or one reaching back past its near edge (a wide
            // button over the row), is not that way at all.
            if (along < 1f || edge < 0.5f)
            {
                continue;
            }

            var score = along + (OutOfLineWeight * gap) + (CentreWeight * offset) + (gap > 0f ? BesideTheLine : 0f);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }

    // The distance between two spans on one axis; 0 where they overlap.
    private static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0f, MathF.Max(bMin - aMax, aMin - bMax));
}
