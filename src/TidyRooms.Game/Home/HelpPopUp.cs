using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Content.Home;

/// <summary>
/// The help pop-up "PopUpHelp": a carousel of how-to-play pages, one per gesture and one for the hint, that the
/// player swipes or steps through with the previous and next buttons (which fade at the ends).
/// </summary>
public static class HelpPopUp
{
    public const string Name = "PopUpHelp";

    /// <summary>Size of one page, the carousel's window.</summary>
    public static readonly Vector2 PageSize = new(700, 420);

    /// <summary>Gap between two pages along the carousel.</summary>
    public const float PageSpacing = 200f;

    static readonly Vector2 Centre = new(960, 540);

    /// <summary>The pages' pictures; their captions say the gesture by the device last used (<see cref="HelpCaptions"/>).</summary>
    static readonly string[] Pages = ["HelpTool", "HelpTap", "HelpDrag", "HelpTrash", "HelpHint"];

    public static GameObject Build(Transform parent)
    {
        var root = PopUpKit.Panel(parent, Name, "How to Play", BackKey.Closes);
        var body = PopUpKit.Content(root);
        // the home screen's controller on the main camera answers the close button
        var close = PopUpKit.AddCloseButton(root, () => Camera.main?.gameObject.SendMessage("btnCloseHelpClick"));

        // the window (one page wide) clips the pages; the content slides inside it
        var window = Ui.Node(body, "Pages", Centre + new Vector2(0, 30), PageSize);
        var windowImage = window.AddComponent<Image>();
        windowImage.color = Color.clear;
        windowImage.raycastTarget = true;
        window.AddComponent<RectMask2D>();
        var scroll = window.AddComponent<ScrollRect>();

        var content = (RectTransform)GameObject.CreateUI("Content", window.transform).transform;
        var n = Pages.Length;
        var contentWidth = n * PageSize.X + PageSpacing * (n - 1);
        var firstSnap = contentWidth / 2 - PageSize.X / 2;
        var anchored = contentWidth - 2 * PageSpacing;
        // anchored where the controller's first placement shows the first page centred
        content.SetAnchor(new Vector2(0.5f + (firstSnap - anchored) / PageSize.X, 0.5f));
        content.sizeDelta = new Vector2(contentWidth, PageSize.Y);
        scroll.content = content;
        scroll.movementType = ScrollMovementType.Elastic;
        content.gameObject.AddComponent<GridLayoutGroup>().cellSize = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            Page(content, i + 1, Pages[i]);
        }

        // beside the pages, with room inside the panel for the focus ring round them
        var back = Ui.Button(body, "ButtonPrev", Art.UI("ButtonPrev"), Centre + new Vector2(-415, 30), 110, null);
        var forward = Ui.Button(body, "ButtonNext", Art.UI("ButtonNextPage"), Centre + new Vector2(415, 30), 110, null);
        foreach (var b in new[] { back, forward })
        {
            // the faded look at the ends is the step buttons' own colour, not the button's disabled tint
            b.disabledColor = Color.white;
        }

        var snap = content.gameObject.AddComponent(new ScrollRectSnapController
        {
            cellSizeX = PageSize.X,
            cellSizeY = PageSize.Y,
            spacing = PageSpacing,
            lerpingSpeed = 0.2f,
            focusedElementScale = 1f,
            unfocusedElementsScale = 0.7f,
            horizontalList = true,
            backwardButton = back.gameObject,
            forwardButton = forward.gameObject,
        });
        back.onClick.AddListener(snap.BackwardButtonPressed);
        forward.onClick.AddListener(snap.ForwardButtonPressed);
        // a step button fades at its end: the keys' focus goes on, to the close button after the last page (so
        // Enter after Enter reads every page and then closes) and to the next button on the first page
        forward.onClick.AddListener(() => FocusAtEnd(snap.currentCharacter == n - 1, close));
        back.onClick.AddListener(() => FocusAtEnd(snap.currentCharacter == 0, forward));

        var dots = Ui.Node(body, "PageDots", Centre + new Vector2(0, 272), new Vector2(40 * n, 30));
        var marks = new Image[n];
        for (var i = 0; i < n; i++)
        {
            marks[i] = Ui.Image(dots.transform, "Dot" + (i + 1), Art.UI("HintBadge"), Centre + new Vector2((i - (n - 1) / 2f) * 40f, 0), new Vector2(26, 26));
        }
        var pager = dots.AddComponent<PageDots>();
        pager.carousel = snap;
        pager.dots = marks;

        root.SetActive(false);
        return root;
    }

    static void FocusAtEnd(bool atEnd, Button next)
    {
        if (atEnd)
        {
            next.gameObject.World.Input.Navigation.Select(next);
        }
    }

    static void Page(Transform content, int number, string picture)
    {
        var page = GameObject.CreateUI("Page" + number, content);
        ((RectTransform)page.transform).sizeDelta = PageSize;
        var image = Ui.Image(page.transform, "Picture", Art.UI(picture), Centre + new Vector2(0, -68), new Vector2(452, 260));
        image.preserveAspect = true;
        // room for three lines: the keys' and the pad's ways take more words than the mouse's
        var caption = Ui.Label(page.transform, "Caption", HelpCaptions.For(number - 1, InputDevice.Mouse), Centre + new Vector2(0, 138), new Vector2(680, 132), 30, Palette.Ink);
        var words = page.AddComponent<HelpCaption>();
        words.page = number - 1;
        words.text = caption;
    }
}

/// <summary>Marks the carousel's current page among a row of dots.</summary>
public sealed class PageDots : Behaviour
{
    public ScrollRectSnapController? carousel;
    public Image[] dots = [];

    static readonly Color Current = Color.white;
    static readonly Color Other = new(0.62f, 0.66f, 0.70f, 0.6f);

    protected override void LateUpdate()
    {
        if (carousel is null)
        {
            return;
        }
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i].color = i == carousel.currentCharacter ? Current : Other;
            var s = i == carousel.currentCharacter ? 1.25f : 1f;
            dots[i].transform.localScale = new Vector3(s, s, 1);
        }
    }
}
