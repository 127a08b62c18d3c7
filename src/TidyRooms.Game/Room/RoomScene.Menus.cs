using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>The room's buttons and pop-ups: sound, pause, the more-options menu, leaving, replaying, the next room and the video offers.</summary>
public partial class RoomScene
{
    public const string NoVideoMessage = "Video not available at the moment";

    /// <summary>The room's own foreground blocker, apart from the pop-ups' "Canvas/BlockAll".</summary>
    public const string ForegroundBlockerName = "ForegroundBlockAll";

    /// <summary>The back-key entry of the more-apps pop-up while it is open (declared where it is built).</summary>
    public const string MoreAppsCloseCommand = "btnCloseMoreAppsClick";

    static void Click() => SoundManager.Instance?.Play_ButtonClick();

    /// <summary>
    /// Equality is enough, because TaskCompleted caps the count at the total.
    /// </summary>
    static bool AllDone => GameData.CompletedTasks == GameData.TotalTasks;

    public void btnSoundClick() => SoundButton.Toggle(BtnSoundIcon, SoundOn, SoundOff);

    /// <summary>
    /// Also called when the window loses focus, and again by Update once a task effect that held
    /// the pause back has ended, so it must do nothing when a pause is not allowed.
    /// </summary>
    public void btnPauseClick()
    {
        if (bPause || Tutorial.bTutorial || bTaskAnim || AllDone)
        {
            return;
        }
        bPause = true;
        EndDrags();
        // btnMenuClick toggles, so it is called only while the menu is open; otherwise it would
        // unfold it.
        if (bMoreOptionsMenu)
        {
            btnMenuClick();
        }
        BlockFor(GameData.AnimationInactiveTime);
        menuManager?.ShowPopUpMenu(PopUpPause);
    }

    /// <summary>The back key can pause in the middle of a drag: what is carried glides back and its drop will do nothing.</summary>
    static void EndDrags()
    {
        foreach (var carried in GameObject.FindObjectsOfType<Draggable>())
        {
            carried.CancelDrag();
        }
    }

    public void btnResumeGameClick()
    {
        Click();
        // bPause stays up for another 0.7 s while the pop-up closes, so btnPauseClick refuses a
        // new pause until then.
        StartCoroutine("DelayPause");
        menuManager?.ClosePopUpMenu(PopUpPause);
        BlockFor(GameData.AnimationInactiveTime);
    }

    /// <summary>
    /// Stops every touch now and lets them through again after <paramref name="seconds"/> (counted from the latest
    /// call: a resume soon after a pause waits its own whole time).
    /// </summary>
    void BlockFor(float seconds)
    {
        if (BlockAll is not null)
        {
            BlockAll.blocksRaycasts = true;
        }
        StopCoroutine("LiftBlockAll");
        StartCoroutine("LiftBlockAll", seconds);
    }

    /// <summary>
    /// The room refuses the player's touches for a while after its pause pop-up opens or closes: the clock does not
    /// run meanwhile, and a touch on a thing is answered with its "not yet" wiggle.
    /// </summary>
    public bool RefusesPlayer { get; private set; }

    public void btnMenuClick()
    {
        Click();
        bMoreOptionsMenu = !bMoreOptionsMenu;
        if (BtnMenuBG is not null)
        {
            var s = BtnMenuBG.transform.localScale;
            // Mirrors the button's background: an X scale of 1 becomes -1, and the next click
            // turns it back.
            BtnMenuBG.transform.localScale = new Vector3(-s.X, 1f, 1f);
        }
        if (!bMoreOptionsMenu)
        {
            // Clears the opposite trigger first, so that a show still waiting in the animator
            // cannot follow the hide.
            animMoreOptionsMenu?.ResetTrigger("tShow");
            animMoreOptionsMenu?.SetTrigger("tHide");
            StopCoroutine("AutoHideMoreOptionsMenu");
        }
        else
        {
            animMoreOptionsMenu?.ResetTrigger("tHide");
            animMoreOptionsMenu?.SetTrigger("tShow");
            // Stopping before starting leaves one countdown, which begins again from zero.
            StopCoroutine("AutoHideMoreOptionsMenu");
            StartCoroutine("AutoHideMoreOptionsMenu");
        }
    }

    /// <summary>Folds the more-options menu after five seconds of play (paused time does not count).</summary>
    IEnumerator AutoHideMoreOptionsMenu()
    {
        // Ten unpaused half-second steps make the five seconds; if three more checks find the room
        // paused, the menu folds after 13 steps, or 6.5 s.
        var waiting = 0f;
        while (waiting < 5f)
        {
            if (!bPause)
            {
                waiting += 0.5f;
            }
            yield return new WaitForSeconds(0.5f);
        }
        Debug.Log("HIDE MORE OPTIONS");
        animMoreOptionsMenu?.ResetTrigger("tShow");
        animMoreOptionsMenu?.SetTrigger("tHide");
        // Sets the closed state directly instead of through btnMenuClick, which would play a click
        // and stop this coroutine by name.
        bMoreOptionsMenu = false;
        if (BtnMenuBG is not null)
        {
            BtnMenuBG.transform.localScale = Vector3.One;
        }
    }

    IEnumerator LiftBlockAll(float delay)
    {
        RefusesPlayer = true;
        BlockAll ??= GameObject.Find(ForegroundBlockerName)?.GetComponent<CanvasGroup>();
        yield return new WaitForSeconds(delay);
        if (BlockAll is not null)
        {
            BlockAll.blocksRaycasts = false;
            BlockAll.alpha = 0f;
        }
        RefusesPlayer = false;
    }

    IEnumerator DelayPause()
    {
        yield return new WaitForSeconds(0.7f);
        bPause = false;
    }

    public void btnMoreAppsClick()
    {
        if (Tutorial.bTutorial || bTaskAnim || AllDone)
        {
            return;
        }
        bPause = true;
        Click();
        menuManager?.ShowPopUpMenu(PopUpCrossPromotion);
    }

    public void btnCloseMoreAppsClick()
    {
        var stack = EscapeButtonManager.EscapeButonFunctionStack;
        Debug.Log(stack.Count > 0 ? stack.Peek() : "");
        StartCoroutine("DelayPause");
        Click();
        menuManager?.ClosePopUpMenu(PopUpCrossPromotion);
    }

    public void btnHomeClick() => Leave("Map");

    public void btnReplayClick() => Leave("Room");

    void Leave(string scene)
    {
        AdsManager.Instance?.ShowInterstitial();
        gameObject.SendMessage("StopTimer");
        Click();
        if (BlockAll is not null)
        {
            // Blocks further touches, so that a second button cannot be pressed while the scene
            // changes.
            BlockAll.blocksRaycasts = true;
        }
        SceneManager.LoadScene(scene);
    }

    public void btnNextLevelClick()
    {
        AdsManager.Instance?.ShowInterstitial();
        Click();
        if (Daily is not null)
        {
            // after the daily room, its sticker on the month page
            HomeScene.OpenMonthPage = true;
            if (BlockAll is not null)
            {
                BlockAll.blocksRaycasts = true;
            }
            SceneManager.LoadScene("Home");
            return;
        }
        // the next room of the list (one left out of the map is passed over)
        GameData.CurrentLevel = RoomList.NextAfter(GameData.CurrentLevel) ?? GameData.CurrentLevel + 1;
        selectedRoom = GameData.CurrentLevel;
        if (BlockAll is not null)
        {
            BlockAll.blocksRaycasts = true;
        }
        SceneManager.LoadScene("Room");
    }

    /// <summary>A card of the more-rooms list: leaves this room for room <paramref name="roomNo"/>, as the next-room button does.</summary>
    public void btnPlayRoomClick(int roomNo)
    {
        // When the choice is refused nothing below runs: the clock goes on and no ad is asked for.
        if (!RoomChoice.Choose(roomNo, "room"))
        {
            return;
        }
        AdsManager.Instance?.ShowInterstitial();
        gameObject.SendMessage("StopTimer");
        Click();
        if (BlockAll is not null)
        {
            BlockAll.blocksRaycasts = true;
        }
        SceneManager.LoadScene("Room");
    }

    public void ClickSound() => Click();

    public void btnWatchVideoTime()
    {
        Click();
        if (BlockAll is not null)
        {
            BlockAll.blocksRaycasts = true;
        }
        // Must be set before the request, because a failure report that finds it empty is ignored.
        menuWatchVideoName = "Time";
        RequestVideo();
        StartCoroutine("ErrorWatchVideoUnblock");
    }

    IEnumerator ErrorWatchVideoUnblock()
    {
        // Touches come back after a second whether or not a report has arrived, so the room does
        // not stay blocked if no video starts.
        yield return new WaitForSeconds(1f);
        if (BlockAll is not null)
        {
            BlockAll.blocksRaycasts = false;
        }
    }

    public void btnTimeNoThanksClick()
    {
        Click();
        if (BlockAll is not null)
        {
            BlockAll.blocksRaycasts = true;
        }
        menuManager?.ClosePopUpMenu(PopUpWatchVideoForTime);
        StartCoroutine("TimeNoThanks");
    }

    /// <summary>
    /// Reached from the refusal button and from closing the no-video message of a time offer; both
    /// end in the failed pop-up half a second later.
    /// </summary>
    IEnumerator TimeNoThanks()
    {
        menuManager?.ClosePopUpMenu(PopUpWatchVideoForTime);
        gameObject.SendMessage("StopTimer");
        yield return new WaitForSeconds(0.5f);
        menuManager?.ShowPopUpMenu(PopUpLevelFailed);
    }

    /// <summary>The ads manager: the player watched the video to its end.</summary>
    public void FinishWatchingVideo(bool earned)
    {
        Debug.Log("GOTOV VIDEO");
        if (menuWatchVideoName == "HintsButton")
        {
            videoBonusHints += 1;
            // With VideoHints at 2, the first video leaves the button usable and the second spends
            // it; ShowHint checks the same limit before offering.
            if (videoBonusHints >= GameData.VideoHints)
            {
                SpendHintButton();
            }
            StartCoroutine("DelayPause");
            Debug.Log("VIDEO");
            // Ends any fade still running, since an older FadeOutHint would hide the new hint too
            // early.
            StopCoroutine("FadeInHint");
            StopCoroutine("FadeOutHint");
            bHintActivated = true;
            // FadeOutHint reads this flag and adds 3 s to its usual 2 s, then lowers it.
            bVideoBonusHintActivated = true;
            StartCoroutine("FadeInHint");
        }
        else if (menuWatchVideoName == "Time")
        {
            StartCoroutine("DelayPause");
            // The clock is set to the bonus, not increased by it, and bOutOfTime is lowered along
            // with it.
            GameData.TimeLeft = GameData.VideoBonusTime;
            GameData.bOutOfTime = false;
            menuManager?.ClosePopUpMenu(PopUpWatchVideoForTime);
        }
        // With no offer pending, a late failure report returns early and cannot pause the room.
        menuWatchVideoName = "";
    }

    /// <summary>The ads manager: no video could be shown.</summary>
    public void FinishWatchingVideoError(bool failed)
    {
        if (menuWatchVideoName == "")
        {
            // No offer is pending: pausing now would leave the room stuck with no pop-up.
            return;
        }
        bPause = true;
        Debug.Log("ERROR " + menuWatchVideoName);
        if (menuWatchVideoName == "HintsButton")
        {
            menuManager?.ShowPopUpMessage("", NoVideoMessage);
            // The hint offer is settled here, so closing the message only resumes play.
            menuWatchVideoName = "";
            StartCoroutine("CloseHintError");
        }
        else if (menuWatchVideoName == "Time")
        {
            menuManager?.ClosePopUpMenu(PopUpWatchVideoForTime);
            // The name stays "Time" on purpose: btnClosePopUpVideoNotAvailable needs it to go on
            // to the failed pop-up.
            StartCoroutine("DelayErrorMessage");
        }
    }

    IEnumerator CloseHintError()
    {
        // Without a click the message closes after 2.5 s and bPause falls 0.7 s later, 3.2 s in
        // all.
        yield return new WaitForSeconds(2.5f);
        StartCoroutine("DelayPause");
        menuManager?.ClosePopUpMenu(PopUpVideoNotAvailable);
    }

    IEnumerator DelayErrorMessage()
    {
        // Unlike the hint's message, this one has no timed closing; the player's click leads on.
        yield return new WaitForSeconds(0.5f);
        menuManager?.ShowPopUpMessage("", NoVideoMessage);
    }

    public void btnClosePopUpVideoNotAvailable()
    {
        // The player closed the message first, so the timed closing must not resume the room a
        // second time.
        StopCoroutine("CloseHintError");
        Click();
        StartCoroutine("DelayPause");
        menuManager?.ClosePopUpMenu(PopUpVideoNotAvailable);
        if (menuWatchVideoName == "Time")
        {
            StartCoroutine("TimeNoThanks");
            menuWatchVideoName = "";
        }
    }
}
