namespace Hotlane.Game.Rider;

/// <summary>The rows of the rider's zone handler that do not crash: ramps, deliveries, pickups, tutorial points.</summary>
public partial class Character
{
    // 255 saturates on the engine's 0-to-1 scale: the picture shows fully opaque.
    private static readonly Color HintPictureShown = new(255f, 255f, 255f, 255f);

    // A text-only hint: the picture is there but invisible.
    private static readonly Color HintPictureHidden = new(0f, 0f, 0f, 0f);

    private void TakeJumpRamp(GameObject zone)
    {
        PlayClip(mainSource, jumpSound);
        zone.Transform.Parent?.GameObject.SetActive(false);

        // The lift comes in the next frame step, where the body's velocity is ours to set.
        GameConstants.isJumpCharacter = true;
        Grid.SetTrigger(activeScooter, "Jump");
    }

    private void Deliver(string throwTrigger)
    {
        delcounter += twoMultiplier ? 2 : 1;
        if (delCount is not null)
        {
            delCount.Value = NumberText.FourDigits(delcounter);
        }

        // The delivery mission counts customers served, not points: one per delivery, also doubled.
        if (Prefs.GetInt(SavedKeys.TaskID) == 1)
        {
            RandomMission.missionDelivery++;
            Prefs.SetInt(SavedKeys.DelMission, Prefs.GetInt(SavedKeys.DelMission) + RandomMission.missionDelivery);
            Prefs.Save();
            // Written at every delivery: the log keeps the parts rather than a new joined string.
            Log.Write(NumberText.Plain(Prefs.GetInt(SavedKeys.DelMission)), "+", NumberText.Plain(RandomMission.missionDelivery));
            RandomMission.missionDelivery = 0;
        }

        PlayClip(mainSource, deliverySound);
        Grid.SetTrigger(activeScooter, throwTrigger);
    }

    // A multiplier picked up while one runs starts over with its full length from this pickup.
    private void PickUpMultiplier(GameObject pickup)
    {
        if (twoMultiplier)
        {
            twoMultiplier = false;
        }

        PlayClip(mainSource, pickUpSound);
        pickup.SetActive(false);
        if (spawnCoroutine is not null)
        {
            StopRoutine(spawnCoroutine);
        }

        if (multiplerFiller is not null)
        {
            multiplerFiller.FillAmount = 1f;
        }

        spawnCoroutine = StartRoutine(TwoX());
    }

    private void PickUpShield(GameObject pickup)
    {
        PlayClip(mainSource, pickUpSound);
        pickup.SetActive(false);
        StartRoutine(Shield());
        if (Prefs.GetInt(SavedKeys.TaskID) == 6)
        {
            RandomMission.missionShieldPowerUp++;
            WritePickUpMission(RandomMission.missionShieldPowerUp, SavedKeys.ShieldMission[3], SavedKeys.ShieldMission[2], SavedKeys.ShieldMission[1]);
        }
    }

    private void PickUpBoost(GameObject pickup)
    {
        PlayClip(mainSource, pickUpSound);
        pickup.SetActive(false);
        StartRoutine(Boost());
        if (Prefs.GetInt(SavedKeys.TaskID) == 5)
        {
            RandomMission.missionBoostPowerUp++;
            WritePickUpMission(RandomMission.missionBoostPowerUp, SavedKeys.BoosterMission[3], SavedKeys.BoosterMission[2], SavedKeys.BoosterMission[1]);
        }
    }

    private void PickUpSuperDelivery(GameObject pickup)
    {
        PlayClip(mainSource, pickUpSound);
        pickup.SetActive(false);
        StartRoutine(Delivery());
    }

    // Only the highest threshold the count has reached is written; the mission panel reads the keys.
    private void WritePickUpMission(int count, SavedKey fiveKey, SavedKey threeKey, SavedKey oneKey)
    {
        if (count >= 5)
        {
            Prefs.SetInt(fiveKey, 5);
        }
        else if (count >= 3)
        {
            Prefs.SetInt(threeKey, 3);
        }
        else if (count >= 1)
        {
            Prefs.SetInt(oneKey, 1);
        }

        Prefs.Save();
    }

    // "Right" and "Left": a swipe picture, fully shown.
    private void ShowPictureHint(int picture)
    {
        ftue?.SetActive(true);
        ftuebool = true;
        if (mainScrImg is not null)
        {
            mainScrImg.Color = HintPictureShown;
        }

        ShowHintPicture(picture);
    }

    private void ShowBreakHint()
    {
        ftue?.SetActive(true);
        ftuebool = true;
        if (mainScrImg is not null)
        {
            mainScrImg.Color = HintPictureShown;
        }

        HintText(2)?.SetActive(true);
        ShowHintPicture(2);
    }

    // "Cust" and "PowerUp": the hint is the text alone; the picture keeps its sprite but is invisible.
    private void ShowTextHint(int text)
    {
        ftue?.SetActive(true);
        ftuebool = true;
        HintText(text)?.SetActive(true);
        if (mainScrImg is not null)
        {
            mainScrImg.Color = HintPictureHidden;
        }
    }

    private void ShowHintPicture(int index)
    {
        if (index >= ftueImg.Length)
        {
            Log.WriteOnce("rider.ftueImg", "Character: ftueImg needs 3 hint pictures; a missing one leaves the picture as it was");
            return;
        }

        if (mainScrImg is not null)
        {
            mainScrImg.Sprite = ftueImg[index];
        }
    }

    private GameObject? HintText(int index)
    {
        if (index < infoText.Length)
        {
            return infoText[index];
        }

        Log.WriteOnce("rider.infoText", "Character: infoText needs 3 hint texts; the tutorial shows none where one is missing");
        return null;
    }
}
