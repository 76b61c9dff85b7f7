using Hotlane.Engine.Physics;

namespace Hotlane.Game.Rider;

/// <summary>
/// What stops the rider: solid obstacles, breakable objects and a second side-wall hit within the
/// hurt window. The first crash of a run opens the revive offer; a crash after the revive (or
/// while the offer is open) is the final game over.
/// </summary>
public partial class Character
{
    private const float HurtSeconds = 4f;
    private const float ResultsDelaySeconds = 1f;

    /// <summary>The decline button of the revive panel (and an ad closed without its reward): the final game over.</summary>
    public void NoThanks()
    {
        // The offer flag stays up: the rider stays held until the results panel takes over.
        StartRoutine(Gameover());
        EndRun();
    }

    /// <summary>
    /// The rider's body touched something solid. A shield absorbs an obstacle (and only the
    /// shield goes, even with a boost running); a boost smashes through; otherwise an obstacle
    /// crashes the rider. Anything not tagged "Obstacles" is ignored.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        var obstacle = other.CompareTag("Obstacles");
        if (shield)
        {
            if (obstacle)
            {
                other.SetActive(false);
                ConsumeShield();
            }
        }
        else if (booster)
        {
            if (obstacle)
            {
                other.SetActive(false);
            }
        }
        else if (obstacle)
        {
            Crash(other, sideWall: false);
        }
    }

    private bool ReviveUsedOrOpen => revivePlayerUtilized || revivePlayer;

    private void ConsumeShield()
    {
        otherPowerUps?.SetActive(false);
        shield = false;
        shieldEffect?.SetActive(false);
        pickUpSource?.Stop();
    }

    private void HitBreakable(GameObject breakable)
    {
        if (shield)
        {
            breakable.SetActive(false);
            ConsumeShield();
        }
        else if (booster)
        {
            // A boost smashes a breakable as it smashes an obstacle. Using up the shield here as
            // well would hide the shared bar and stop the boost's hum while the boost rides on.
            breakable.SetActive(false);
        }
        else if (brkObj)
        {
            // The stunt stays armed until it is used, however far ahead the next breakable is.
            FirebaseEvents.Analytics("Obstacles destroyed using dash / wheelie", "1");
            breakable.SetActive(false);
            brkObj = false;
        }
        else
        {
            FirebaseEvents.Analytics("Death by destroyable objects", "1");
            Crash(breakable, sideWall: false);
        }
    }

    private void HitSideWall(GameObject wall)
    {
        Log.Write(hurtPlayer ? "In collisonTrue" : "In collisonFalse");

        // Before anything else: the lane controller sends the rider back toward the lane it left.
        GameConstants.isResetCharacter = true;
        if (!hurtPlayer)
        {
            StartRoutine(HurtPlayer());
            return;
        }

        if (!ReviveUsedOrOpen)
        {
            FirstCrash(wall, sideWall: true);
            return;
        }

        // The wall's own final game over: the results come at once, and the run-in-progress flag
        // is left for the results panel's controls to end.
        PlayClip(mainSource, crashSound);
        PlayGameoverAnimation(sideWall: true);
        gameOverPanel?.SetActive(true);
        RaiseGameOverFlags();
        hurtPlayer = false;
        Log.Write("In collisonFalse");
    }

    private void Crash(GameObject crashedInto, bool sideWall)
    {
        if (ReviveUsedOrOpen)
        {
            FinalGameOver(sideWall);
        }
        else
        {
            FirstCrash(crashedInto, sideWall);
        }
    }

    // The object goes, so that a revived rider carries on from where it stopped.
    private void FirstCrash(GameObject crashedInto, bool sideWall)
    {
        PlayClip(mainSource, crashSound);
        crashedInto.SetActive(false);
        PlayGameoverAnimation(sideWall);
        StartRoutine(RevivePlayerCo());
    }

    private void FinalGameOver(bool sideWall)
    {
        PlayClip(mainSource, crashSound);
        PlayGameoverAnimation(sideWall);
        StartRoutine(Gameover());
        EndRun();
    }

    private void EndRun()
    {
        RaiseGameOverFlags();
        GameManager.startGame = false;
    }

    private static void RaiseGameOverFlags()
    {
        gameOver = true;
        gameOverDist = true;
        gameOverDistSingleRun = true;
    }

    // The models were rigged differently: the first rows fall by a trigger, the others are put
    // straight into the fall. Side walls trigger it on one more row than obstacles do.
    private void PlayGameoverAnimation(bool sideWall)
    {
        var lastTriggeredRow = sideWall ? 1 : 0;
        if (activeScooter <= lastTriggeredRow)
        {
            Grid.SetTrigger(activeScooter, "Gameover");
        }
        else
        {
            Grid.Play(activeScooter, "Gameover");
        }
    }

    private static readonly TimedSteps<Character> HurtSteps = new(
        nameof(HurtPlayer),
        static rider =>
        {
            rider.hurtEffect?.SetActive(true);
            rider.hurtPlayer = true;
            rider.Log.Write("In HurtCorTrue");
        },
        HurtSeconds,
        static rider =>
        {
            rider.hurtEffect?.SetActive(false);
            rider.hurtPlayer = false;
            rider.Log.Write("In HurtCorFalse");
        });

    // The rider's fall plays for a second before the results cover it.
    private static readonly TimedSteps<Character> GameoverSteps = new(
        nameof(Gameover),
        first: null,
        ResultsDelaySeconds,
        static rider => rider.gameOverPanel?.SetActive(true));

    // Side-wall hits and crashes come several times a run: their routines are steps, made once.
    private static RoutineSteps HurtPlayer() => HurtSteps;

    private static RoutineSteps Gameover() => GameoverSteps;
}
