using System.Numerics;
using Hotlane.Content.Scenes;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Street;

/// <summary>
/// Everything the street's camera can be shown of a set. It never turns (pitched down, looking
/// down the street), the picture keeps the portrait shape of the screens, and it follows the
/// rider across the street only by a share of the lane offset; the home screen and the runs
/// look through it alike, and the showroom's camera stands far off, behind its own walls. So a
/// face of a set's scenery turned away from every place and every ray of that camera (the
/// undersides, the backs toward the horizon, the walls facing away from the road) is never
/// drawn on screen, and the set's mesh leaves it out.
/// </summary>
internal static class StreetView
{
    // Margins keep a face whenever it is close: the picture's shape rounds to whole pixels, and
    // the camera eases after its target rather than sitting on it.
    private const float AngleMargin = 3f;
    private const float AspectMargin = 1.05f;
    private const float PlaceMargin = 1f;

    public static readonly FixedView Camera = Make();

    /// <summary>
    /// The same camera seen from a prop turned <paramref name="yaw"/> degrees about y, wherever it
    /// stands: for a prop that moves but never turns (a pedestrian walks straight along the sidewalk).
    /// </summary>
    public static FixedView FromPropTurned(float yaw) =>
        FixedView.Anywhere(
            new Vector3(GameView.CameraPitch, 180f - yaw, 0f),
            GameView.FieldOfView + AngleMargin,
            UiSystem.ReferenceWidth / UiSystem.ReferenceHeight * AspectMargin);

    private static FixedView Make()
    {
        var follow = GameView.LateralFollow;
        var lowest = Tuning.LaneX[0] - Tuning.SideWallOffset;
        var highest = Tuning.LaneX[^1] + Tuning.SideWallOffset;

        // The rider rides on the road, rises over ramps and jumps a few metres at most.
        var minY = GameView.FollowGoal.Y - 2f;
        var maxY = GameView.FollowGoal.Y + 8f;
        return new FixedView(
            new Vector3(GameView.CameraPitch, 180f, 0f),
            GameView.FieldOfView + AngleMargin,
            UiSystem.ReferenceWidth / UiSystem.ReferenceHeight * AspectMargin,
            new Vector2((lowest * follow) - PlaceMargin, minY),
            new Vector2((highest * follow) + PlaceMargin, maxY));
    }
}
