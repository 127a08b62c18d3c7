using System.Collections;
using System.Globalization;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>The room's progress: counting the tasks, clearing or failing the room, and the hint that shows the tidied room.</summary>
public partial class RoomScene
{
    /// <summary>This room's result is kept (once, even if a late report ends the room again).</summary>
    bool bRecorded;

    /// <summary>Sparkle trails on their way to the counter: the tasks they carry are counted but not yet shown.</summary>
    int _trailsFlying;

    /// <summary>
    /// An item or tool finished its task at <paramref name="position"/>. It counts at once (the room's end comes from
    /// the count); the counter shows it, and pulses, when the task's sparkle trail reaches it.
    /// </summary>
    public void TaskCompleted(Vector3 position)
    {
        SoundManager.Instance?.Play_TaskCompleted();
        GameData.CompletedTasks += 1;
        var last = GameData.CompletedTasks >= GameData.TotalTasks;
        if (last)
        {
            GameData.CompletedTasks = GameData.TotalTasks;
            bPause = true;
            StartCoroutine("End");
        }
        if (psController is not null && animTasks is not null && psController.ShootPS(position, CounterWorldPosition(), TrailLanded))
        {
            _trailsFlying++;
            return;
        }
        TickCounter(); // no trail flies (all three are busy): the counter answers at once
    }

    void TrailLanded()
    {
        _trailsFlying = Math.Max(0, _trailsFlying - 1);
        TickCounter();
    }

    /// <summary>The counter shows every task whose trail has landed, and pulses (the last task with its own pulse).</summary>
    void TickCounter()
    {
        var shown = Math.Max(0, GameData.CompletedTasks - _trailsFlying);
        animTasks?.SetTrigger(shown >= GameData.TotalTasks ? "tAllTasksCompleted" : "tTaskCompleted");
        if (txtCompletedTasks is not null)
        {
            txtCompletedTasks.text = shown.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Where the task counter is in the world (it is drawn on the screen canvas).</summary>
    Vector3 CounterWorldPosition()
    {
        var cam = Camera.main;
        if (animTasks is null || cam is null)
        {
            return Vector3.Zero;
        }
        var onCanvas = animTasks.transform.position;
        var screen = Canvas.CanvasToScreen(new Vector2(onCanvas.X, onCanvas.Y));
        return cam.ScreenToWorldPoint(new Vector3(screen, 0f));
    }

    /// <summary>The last room of the list (after it the win pop-up shows and nothing opens).</summary>
    static bool IsLastRoom => RoomList.NextAfter(GameData.CurrentLevel) is null;

    /// <summary>
    /// The room is cleared: the clock stops, the stars and records are kept and the next room opens, the tidy room is
    /// celebrated for <see cref="RoomCelebration.Seconds"/>, and then the room's end pop-up opens.
    /// </summary>
    IEnumerator End()
    {
        gameObject.SendMessage("StopTimer");
        // a relaxed room had no clock to beat: it keeps no star or time record, only that it was tidied
        if (!bRecorded)
        {
            bRecorded = true;
            if (Daily is { } daily)
            {
                RecordDaily(daily);
            }
            else if (PlaySettings.RoomIsRelaxed)
            {
                RoomRecords.MarkTidied(GameData.CurrentLevel);
            }
            else
            {
                var result = RoomRecords.Record(GameData.CurrentLevel, GameData.TimeLeft);
                PayForStars(result);
            }
        }
        // the next room opens now, with the record, so that a game ended during the celebration keeps both; the daily
        // form of a room opens nothing (it is not the room's own)
        if (!IsLastRoom && Daily is null)
        {
            GameData.UnlockLevel();
        }
        // one write for all of it: a kill can keep the whole end of the room or none of it, never the stars alone
        PlayerPrefs.Save();
        celebration?.Play();
        yield return new WaitForSeconds(RoomCelebration.Seconds);
        if (!IsLastRoom || Daily is not null)
        {
            menuManager?.ShowPopUpMenu(PopUpLevelCompleted);
        }
        else
        {
            menuManager?.ShowPopUpMenu(PopUpWIN);
        }
    }

    /// <summary>The stars of a tidied room pay into the purse; the result keeps what they paid for the room's pop-up.</summary>
    static void PayForStars(RoomResult result)
    {
        var coins = Purse.ForStars(result.Stars, daily: false);
        Purse.Add(coins, $"{result.Stars} stars in room {result.Room}", save: false); // saved with the room's end
        RoomRecords.Last = result with { Coins = coins };
    }

    /// <summary>The clock ran out: the time video is offered once per room when one is ready, else the room is failed.</summary>
    public void OutOfTime()
    {
        bPause = true;
        if (GameData.bWatchVideoReady && videoBonusTime == 0)
        {
            menuManager?.ShowPopUpMenu(PopUpWatchVideoForTime);
            videoBonusTime += 1;
        }
        else
        {
            menuManager?.ShowPopUpMenu(PopUpLevelFailed);
        }
    }

    /// <summary>The hint button: shows the tidied room for two seconds; spent free hints lead to a video offer.</summary>
    public void ShowHint()
    {
        if (GameData.TimeLeft < 3)
        {
            return;
        }
        SoundManager.Instance?.Play_ButtonClick();
        if (GameData.HintsLeft >= 1 && !bHintActivated)
        {
            if (!Tutorial.bTutorial)
            {
                GameData.HintsLeft -= 1;
            }
            else if (GameData.TutorialShown == 0 && Tutorial.TutorialPhase == TutorialPhases.WaitForHint)
            {
                Tutorial.TutorialPhase = TutorialPhases.HintUsed;
            }
            if (GameData.HintsLeft == 0)
            {
                if (btnHintsLeft?.targetGraphic is Image button && hintsLeft.Length > 0)
                {
                    button.sprite = hintsLeft[0];
                }
                if (imgHintsLeft is not null)
                {
                    imgHintsLeft.enabled = false;
                }
                if (txtHintsLeft is not null)
                {
                    txtHintsLeft.enabled = false;
                }
            }
            else
            {
                if (txtHintsLeft is not null)
                {
                    txtHintsLeft.text = GameData.HintsLeft.ToString(CultureInfo.InvariantCulture);
                }
                if (imgHintsLeft is not null && GameData.HintsLeft < hintsLeft.Length)
                {
                    imgHintsLeft.sprite = hintsLeft[GameData.HintsLeft];
                }
            }
            StopCoroutine("FadeInHint");
            StopCoroutine("FadeOutHint");
            bHintActivated = true;
            StartCoroutine("FadeInHint");
        }
        else if (GameData.HintsLeft == 0 && !bHintActivated && videoBonusHints < GameData.VideoHints)
        {
            menuWatchVideoName = "HintsButton";
            RequestVideo();
        }
    }

    /// <summary>
    /// Asks the ads manager for a rewarded video. The request is a one-shot: the flag that makes the manager show a
    /// video is up only during this call, so its availability check at 3 seconds never starts a video by itself.
    /// </summary>
    static void RequestVideo()
    {
        GameData.bWatchVideoStart = true;
        AdsManager.Instance?.IsVideoRewardAvailable();
        GameData.bWatchVideoStart = false;
    }

    /// <summary>Shows the hint layer at once, with every touch blocked.</summary>
    IEnumerator FadeInHint()
    {
        if (BlockAll is not null)
        {
            BlockAll.blocksRaycasts = true;
        }
        HintBg?.gameObject.SetActive(true);
        SetHintAlpha(1f);
        hintFrame?.Show(HintSeconds());
        yield return new WaitForSeconds(0.02f);
        StartCoroutine("FadeOutHint");
    }

    /// <summary>How long the hint beginning now shows: 2 s, 4 in the tutorial's hint step, 5 after a video (and the first step's 0.02).</summary>
    float HintSeconds() => 0.02f + 2f + (Tutorial.TutorialPhase == TutorialPhases.HintUsed ? 2f : 0f) + (bVideoBonusHintActivated ? 3f : 0f);

    IEnumerator FadeOutHint()
    {
        yield return new WaitForSeconds(2f);
        if (Tutorial.TutorialPhase == TutorialPhases.HintUsed)
        {
            yield return new WaitForSeconds(2f);
        }
        if (bVideoBonusHintActivated)
        {
            yield return new WaitForSeconds(3f);
            bVideoBonusHintActivated = false;
        }
        SetHintAlpha(0f);
        hintFrame?.Hide();
        yield return new WaitForSeconds(0.02f);
        yield return new WaitForSeconds(0.5f);
        HintBg?.gameObject.SetActive(false);
        bHintActivated = false;
        if (BlockAll is not null)
        {
            BlockAll.blocksRaycasts = false;
        }
        if (Tutorial.TutorialPhase == TutorialPhases.HintUsed)
        {
            Tutorial.bTutorial = false;
            GameData.TuturialOver();
            Tutorial.TutorialPhase = TutorialPhases.Finished;
        }
    }

    void SetHintAlpha(float alpha)
    {
        foreach (var sr in HintRenderers)
        {
            sr.color = new Color(1f, 1f, 1f, alpha);
        }
        if (HintBg is not null)
        {
            HintBg.alpha = alpha;
        }
    }

    /// <summary>Makes the hint button spent half a second later unless a video is ready (kept for the design: README, "Kept though nothing uses them").</summary>
    IEnumerator SetBtnHintActive()
    {
        yield return new WaitForSeconds(0.5f);
        if (!GameData.bWatchVideoReady)
        {
            SpendHintButton();
        }
    }

    void SpendHintButton()
    {
        if (btnHintsLeft is null)
        {
            return;
        }
        btnHintsLeft.interactable = false;
        if (btnHintsLeft.targetGraphic is Image image)
        {
            image.sprite = imgHintsLeftOff;
        }
    }
}
