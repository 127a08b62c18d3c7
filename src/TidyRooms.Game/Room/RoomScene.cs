using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>
/// The room controller on the room scene's main camera. This file sets a room up: the fit of the backgrounds to the
/// screen, the reset of the room's state, the room's picture, its anchors, the three tools, one item per catalogue row,
/// the hidden hint layer, and the 2-second start pause. Items and tools report to it by method name.
/// </summary>
public partial class RoomScene : Behaviour
{
    /// <summary>A task effect is running; the pause and more-apps buttons wait for it.</summary>
    public static bool bTaskAnim;

    /// <summary>The room is paused: the timer does not count and items refuse taps and drags.</summary>
    public static bool bPause = true;

    /// <summary>The more-options menu is shown.</summary>
    public static bool bMoreOptionsMenu;

    /// <summary>The room to play, 1…8; set by the map and by the next-room button.</summary>
    public static int selectedRoom = 1;

    /// <summary>Per tool slot (index = slot − 1), how many dirty items that slot's tool still has to clean.</summary>
    public static int[] ToolActionsLeft = new int[3];

    public GameObject? PopUpCrossPromotion;
    public GameObject? PopUpPause;
    public GameObject? PopUpLevelCompleted;
    public GameObject? PopUpLevelFailed;
    public GameObject? PopUpWatchVideoForTime;
    public GameObject? PopUpVideoNotAvailable;
    public GameObject? PopUpWIN;
    public GameObject? PopUpSettings;
    public MenuManager? menuManager;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Image? BtnSoundIcon;
    public Image? BtnMenuBG;
    public Animator? animMoreOptionsMenu;
    public CanvasGroup? BlockAll;
    public CanvasGroup? HintBg;
    public Image? LevelBg;
    public Animator? animTasks;
    public Text? txtAllTasks;
    public Text? txtCompletedTasks;
    public Text? txtHintsLeft;
    public Image? imgHintsLeft;
    public Sprite? imgHintsLeftOff;
    public Sprite?[] hintsLeft = [];
    public Button? btnHintsLeft;
    public ParticlesController? psController;

    /// <summary>Confetti, sparkles and the chord when the room is tidied.</summary>
    public RoomCelebration? celebration;

    /// <summary>The frame round the hint: the ribbon naming the tidy room and the ring counting its seconds down.</summary>
    public HintFrame? hintFrame;

    public int videoBonusHints;
    public int videoBonusTime;
    public List<Sprite> HintSprites = [];
    public ToolType[] tools = [ToolType.none, ToolType.none, ToolType.none];
    public bool bHintActivated;
    public bool bVideoBonusHintActivated;
    public string menuWatchVideoName = "";

    /// <summary>The hint images made for this room, with the sprites in <see cref="HintSprites"/>.</summary>
    readonly List<SpriteRenderer> _hintRenderers = [];

    /// <summary>The hint images' renderers, in creation order (the hint fades them in and out).</summary>
    public IReadOnlyList<SpriteRenderer> HintRenderers => _hintRenderers;

    /// <summary>
    /// The factor that fits the room's picture to the screen's aspect (1 on 16:9); screens wider than 21:9 keep 21:9's,
    /// so the picture never grows past the view's height there (they see more of the surround instead).
    /// </summary>
    public static float ScreenFitFactor(float width, float height) => 1f + (1.7777778f - Math.Min(width / height, 21f / 9f)) * -0.07f;

    protected override void Awake()
    {
        bTaskAnim = false;
        var s = ScreenFitFactor(Screen.width, Screen.height);
        if (LevelBg?.transform.parent is { } container)
        {
            container.localScale = new Vector3(s, s, s);
        }
        if (HintBg is not null)
        {
            HintBg.transform.localScale = new Vector3(s, s, s);
        }
    }

    protected override void Start()
    {
        GameData.bWatchVideoReady = false;
        GameData.bWatchVideoStart = false;
        Input.multiTouchEnabled = false;
        ShowSoundIcon();
        bMoreOptionsMenu = false;
        GameData.Init();
        PlaySettings.RoomIsRelaxed = PlaySettings.ClockOff;
        ChooseTutorial();
        HintBg?.gameObject.SetActive(true);
        ToolActionsLeft = new int[3];
        GameData.CurrentLevel = selectedRoom;
        GameData.TotalTasks = 0;
        GameData.CompletedTasks = 0;
        bPause = true;
        StartCoroutine("WaitStart");
        GameData.SetNewLevel();
        StartDaily();
        if (txtCompletedTasks is not null)
        {
            txtCompletedTasks.text = "0";
        }
        if (imgHintsLeft is not null && GameData.HintsLeft >= 0 && GameData.HintsLeft < hintsLeft.Length)
        {
            imgHintsLeft.sprite = hintsLeft[GameData.HintsLeft];
        }
        ShowRoomPicture();
        KeepOnlyThisRoom(HintBg?.transform);
        KeepOnlyThisRoom(LevelBg?.transform.parent);
        OffsetPictures();
        foreach (var anchor in GameObject.FindGameObjectsWithTag("ANCHOR"))
        {
            foreach (var child in anchor.transform.Children.ToArray())
            {
                GameObject.Destroy(child.gameObject);
            }
        }
        CreateTools();
        CreateItems();
    }

    /// <summary>The tutorial runs in the first room played until it has been seen.</summary>
    void ChooseTutorial()
    {
        var tutorial = GetComponent<Tutorial>();
        // the daily room is not the first room's lesson: its places are the day's
        if (GameData.TutorialShown != 0 || tutorial is null || Daily is not null)
        {
            tutorial?.DestroyTut();
            Tutorial.bTutorial = false;
        }
        else
        {
            tutorial.enabled = true;
            Tutorial.bTutorial = true;
        }
    }

    /// <summary>The start pause: items and the timer wait 2 seconds after the room is shown.</summary>
    IEnumerator WaitStart()
    {
        yield return new WaitForSeconds(2f);
        bPause = false;
    }

    void ShowRoomPicture()
    {
        var picture = Resources.Load<Sprite>("BGCompressed/Room" + selectedRoom);
        var copy = picture?.Copy();
        if (HintBg?.transform.Find("BG")?.gameObject.GetComponent<Image>() is { } hintPicture)
        {
            hintPicture.sprite = copy;
            hintPicture.enabled = true;
        }
        if (LevelBg is not null)
        {
            LevelBg.sprite = copy;
        }
    }

    /// <summary>
    /// Keeps the picture and this room's anchors in a background container, active, and lets anything else there go
    /// (the builder makes only the played room, so there is nothing else unless a scene was built for another).
    /// </summary>
    void KeepOnlyThisRoom(Transform? container)
    {
        if (container is null)
        {
            return;
        }
        var keep = "Room" + selectedRoom;
        for (var i = container.childCount - 1; i >= 0; i--)
        {
            var child = container.GetChild(i).gameObject;
            if (child.name == keep || child.name == "BG")
            {
                child.SetActive(true);
            }
            else
            {
                GameObject.Destroy(child);
            }
        }
    }

    /// <summary>Each room's picture sits a little higher or lower so that its floor and ceiling frame the play area.</summary>
    void OffsetPictures()
    {
        var y = BackgroundOffset(selectedRoom);
        if (y is null)
        {
            return;
        }
        if (LevelBg is not null)
        {
            LevelBg.rectTransform.anchoredPosition = new Vector2(0, y.Value);
        }
        if (HintBg?.transform.Find("BG") is RectTransform hintPicture)
        {
            hintPicture.anchoredPosition = new Vector2(0, y.Value);
        }
    }

    /// <summary>How far a room's picture is raised (positive) or lowered, in reference pixels (from its file); none for a number that is no room.</summary>
    public static float? BackgroundOffset(int room) => RoomList.Find(room)?.Layout.BackgroundOffset;

    /// <summary>Duster, brush and sponge, always in slots 1, 2 and 3.</summary>
    void CreateTools()
    {
        tools = CleaningTool.ReturnRoomTools(selectedRoom);
        string[] templates = ["Prefabs/Tools/Duster", "Prefabs/Tools/Brush", "Prefabs/Tools/Sponge"];
        for (var i = 0; i < 3; i++)
        {
            var slot = GameObject.Find($"Tool0{i + 1}Mask");
            var template = Resources.Load<Template>(templates[i]);
            if (slot is null || template is null)
            {
                continue;
            }
            var tool = GameObject.Instantiate(template, slot.transform);
            tool.transform.localScale = Vector3.One;
            if (tool.GetComponent<CleaningTool>() is { } ct)
            {
                ct.ToolNo = i + 1;
            }
        }
    }

    /// <summary>
    /// One item per catalogue row on one of its start anchors, and the hint images of the tidied room: the room's builder
    /// makes them (<see cref="Content.Rooms.RoomItems"/>); the hint layer starts hidden, the counter at 0 of the tasks made.
    /// </summary>
    void CreateItems()
    {
        HintSprites.Clear();
        _hintRenderers.Clear();
        Content.Rooms.RoomItems.Create(this, selectedRoom);
        FadeOutHint2();
        if (txtAllTasks is not null)
        {
            txtAllTasks.text = GameData.TotalTasks.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (txtCompletedTasks is not null)
        {
            txtCompletedTasks.text = "0";
        }
    }

    /// <summary>A hint image made for this room: its sprite joins <see cref="HintSprites"/>, its renderer the ones the hint fades.</summary>
    internal void AddHintSprite(SpriteRenderer sr)
    {
        if (sr.sprite is not null)
        {
            HintSprites.Add(sr.sprite);
        }
        _hintRenderers.Add(sr);
    }

    /// <summary>Hides the hint layer at once: every hint image transparent, the layer off.</summary>
    void FadeOutHint2()
    {
        foreach (var sr in _hintRenderers)
        {
            sr.color = new Color(1f, 1f, 1f, 0f);
        }
        if (HintBg is not null)
        {
            HintBg.alpha = 0f;
            HintBg.gameObject.SetActive(false);
        }
    }
}
