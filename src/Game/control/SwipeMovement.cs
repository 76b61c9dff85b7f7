using Hotlane.Engine.Input;

namespace Hotlane.Game.Control;

/// <summary>
/// Turns one press-and-drag (mouse button 0, or touch 0) into at most one swipe, offered as a
/// flag that is true for exactly one frame.
/// <para>
/// A swipe ends the drag that made it, so a player has to lift and press again for the next one:
/// a long drag across the screen is one lane change, never several. The direction is decided on
/// the first frame past the threshold, from that frame's delta alone.
/// </para>
/// </summary>
public class SwipeMovement : Component
{
    // A jitter of a few pixels while a finger rests is not a swipe; anything longer is.
    private const float Threshold = 5f;

    private bool isDragging;
    private bool tap;
    private bool swipeUpLeft;
    private bool swipeUpRight;
    private bool swipeLeft;
    private bool swipeRight;
    private bool swipeUp;
    private bool swipeDown;
    private Vector2 startTouch;
    private Vector2 swipeDelta;

    public Vector2 SwipeDelta => swipeDelta;

    /// <summary>Always false: diagonals count as vertical swipes.</summary>
    public bool SwipeUpLeft => swipeUpLeft;

    /// <summary>Always false: diagonals count as vertical swipes.</summary>
    public bool SwipeUpRight => swipeUpRight;

    public bool SwipeLeft => swipeLeft;

    public bool SwipeRight => swipeRight;

    public bool SwipeUp => swipeUp;

    public bool SwipeDown => swipeDown;

    /// <summary>True on the frame a press began.</summary>
    internal bool Tap => tap;

    protected override void Update()
    {
        tap = false;
        swipeUpLeft = false;
        swipeUpRight = false;
        swipeLeft = false;
        swipeRight = false;
        swipeUp = false;
        swipeDown = false;

        var input = Input;
        if (input.GetMouseButtonDown(0))
        {
            BeginPress(input.MousePosition);
        }
        else if (input.GetMouseButtonUp(0))
        {
            Reset();
        }

        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began)
            {
                BeginPress(touch.Position);
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Reset();
            }
        }

        swipeDelta = Vector2.Zero;
        if (isDragging)
        {
            // A finger on the screen wins over the mouse: on a phone both report the same press.
            if (input.TouchCount > 0)
            {
                swipeDelta = input.GetTouch(0).Position - startTouch;
            }
            else if (input.GetMouseButton(0))
            {
                swipeDelta = input.MousePosition - startTouch;
            }
        }

        if (swipeDelta.Length() > Threshold)
        {
            var x = swipeDelta.X;
            var y = swipeDelta.Y;
            if (MathF.Abs(x) > MathF.Abs(y))
            {
                if (x < 0f)
                {
                    swipeLeft = true;
                }
                else
                {
                    swipeRight = true;
                }
            }
            else if (y < 0f)
            {
                swipeDown = true;
            }
            else
            {
                swipeUp = true;
            }

            Reset();
        }
    }

    private void BeginPress(Vector2 point)
    {
        isDragging = true;
        tap = true;
        startTouch = point;
    }

    private void Reset()
    {
        swipeDelta = Vector2.Zero;
        startTouch = Vector2.Zero;
        isDragging = false;
    }
}
