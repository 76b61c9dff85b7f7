namespace Hotlane.Game.Flow;

/// <summary>
/// A short count after a pause before the run goes on. Whatever ends the pause (the panel's resume
/// button, the back key on the panel) closes the panel and puts time back to normal as it always
/// did; the moment the panel is seen closed with the run still on, this stops time again and
/// takes the steering away until the count is over. A player coming back from another window
/// needs a moment to find the keys, and an oncoming car must not move meanwhile, so the whole
/// street waits, not only the rider. The count runs in real time, as game time stands still.
/// <para>
/// Watched late in the frame, after every control and key has had its turn, so the frame that
/// resumed has not yet let any game time pass. A pause during the count (the back key, the pause
/// control, the window losing focus) ends the count; the next resume starts it afresh. The
/// steering is held from the moment the pause panel is seen up, so a swipe made while paused is
/// not carried out after the count.
/// </para>
/// </summary>
public sealed class ResumeHold : Component
{
    /// <summary>How long the count holds the run, in real seconds.</summary>
    public const float Seconds = 2.5f;

    /// <summary>The pause panel: its closing starts the count.</summary>
    public GameObject? pausePanel;

    /// <summary>The lane controller: off while the count runs, so swipes do not steer.</summary>
    public CharacterInputController? laneController;

    private bool _panelWasUp;
    private bool _holdingController;

    /// <summary>The count is running: time stands still and the rider takes no steering.</summary>
    public bool Holding { get; private set; }

    /// <summary>Real seconds since the count began (while it runs).</summary>
    public float Elapsed { get; private set; }

    /// <summary>Counts of this scene that ran to their end: the look shows its last word on each.</summary>
    public int Released { get; private set; }

    protected override void LateUpdate()
    {
        if (pausePanel is { ActiveSelf: true })
        {
            // No steering under the pause panel either: time stands still, but the lane
            // controller would still take a swipe (the arrow keys are swipes) and carry it out the
            // moment the run went on. Paused again during the count: the count is over.
            Holding = false;
            _panelWasUp = true;
            HoldSteering();
            return;
        }

        if (_panelWasUp)
        {
            _panelWasUp = false;
            if (RunGoesOn)
            {
                Begin();
                return;
            }
        }

        if (!Holding)
        {
            return;
        }

        // With a little give, so sixty frames of 1/60 s make a second however the sum rounds.
        Elapsed += Time.UnscaledDeltaTime;
        if (Elapsed + 1e-4f >= Seconds)
        {
            Release();
        }
    }

    // The world's clock outlives the scene: a scene that goes while the count holds time must
    // not leave the next one standing still.
    protected override void OnDisable()
    {
        if (Holding)
        {
            Holding = false;
            Time.TimeScale = 1f;
        }
    }

    private static bool RunGoesOn => GameManager.startGame && !Character.gameOver && !Character.revivePlayer;

    private void Begin()
    {
        Holding = true;
        Elapsed = 0f;
        Time.TimeScale = 0f;
        HoldSteering();
    }

    private void HoldSteering()
    {
        if (laneController is { Enabled: true } && RunGoesOn)
        {
            laneController.Enabled = false;
            _holdingController = true;
        }
    }

    private void Release()
    {
        Holding = false;
        Released++;
        Time.TimeScale = 1f;
        if (_holdingController && laneController is not null)
        {
            laneController.Enabled = true;
        }

        _holdingController = false;
    }
}
