using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Scenes;

/// <summary>
/// Turns a one-cell-wide scroll view into a carousel. Sits on the list's content (which carries a grid layout); the
/// content's parent is the window with the scroll view. The list scrolls freely under the finger; at rest it glides
/// until one element is centred in the window. The centred element is drawn at <see cref="focusedElementScale"/>, its
/// neighbours shrink with their distance towards <see cref="unfocusedElementsScale"/>, and the previous and next
/// buttons step through the list and fade at its ends.
/// </summary>
public sealed class ScrollRectSnapController : Behaviour
{
    /// <summary>Below this speed (canvas units per second) a released list glides to its snap point.</summary>
    const float SnapSpeed = 100f;

    /// <summary>The glide ends this close to its target.</summary>
    const float ArriveDistance = 1.0f;

    /// <summary>One snap point per element: the content position along the list that centres it.</summary>
    public List<float> snapPositions = [];

    public float cellSizeX;
    public float cellSizeY;

    /// <summary>The gap between two cells along the list.</summary>
    public float spacing;

    /// <summary>Half the step between neighbouring snap points.</summary>
    float currentCharCheckTemp;

    /// <summary>The local position the content moves to.</summary>
    public Vector3 newLerpPosition;

    bool lerping;

    /// <summary>Fraction of the remaining distance covered in each frame.</summary>
    public float lerpingSpeed;

    bool holdingRect;

    /// <summary>Scale of an element standing at its snap point.</summary>
    public float focusedElementScale;

    /// <summary>Scale of elements far from the centre, and the least scale any element gets.</summary>
    public float unfocusedElementsScale;

    /// <summary>The elements, in child order.</summary>
    public List<GameObject> listOfCharacters = [];

    /// <summary>True: the list runs along x; false: along y.</summary>
    public bool horizontalList;

    public GameObject? backwardButton;
    public GameObject? forwardButton;

    /// <summary>A step by button is in progress; further steps wait 0.4 seconds.</summary>
    bool buttonPressed;

    /// <summary>Index of the current element.</summary>
    public int currentCharacter;

    RectTransform? _content;
    ScrollRect? _scroll;

    protected override void Awake()
    {
        buttonPressed = false;
        currentCharacter = 0;
        lerping = false;

        _content = transform as RectTransform;
        var grid = GetComponent<GridLayoutGroup>();
        var window = transform.parent as RectTransform;
        _scroll = window?.gameObject.GetComponent<ScrollRect>();
        if (_content is null || grid is null || window is null || _scroll is null)
        {
            Debug.LogWarning($"ScrollRectSnapController on '{name}' needs a grid layout on its object and a scroll view on its parent; the carousel is off.");
            enabled = false;
            return;
        }

        if (grid.cellSize == Vector2.Zero)
        {
            grid.cellSize = new Vector2(cellSizeX, cellSizeY);
        }
        else
        {
            cellSizeX = grid.cellSize.X;
            cellSizeY = grid.cellSize.Y;
        }

        // exactly one cell is visible
        window.SetSizeWithCurrentAnchors(0, cellSizeX);
        window.SetSizeWithCurrentAnchors(1, cellSizeY);

        // one row of cells along the list's axis; the grid's own spacing along it wins over the component's
        _scroll.horizontal = horizontalList;
        _scroll.vertical = !horizontalList;
        var gridSpacing = horizontalList ? grid.spacing.X : grid.spacing.Y;
        if (grid.spacing == Vector2.Zero)
        {
            grid.spacing = horizontalList ? new Vector2(spacing, 0) : new Vector2(0, spacing);
        }
        else if (gridSpacing != 0)
        {
            spacing = gridSpacing;
        }
        grid.startAxis = horizontalList ? GridAxis.Vertical : GridAxis.Horizontal;
        grid.constraint = horizontalList ? GridConstraint.FixedRowCount : GridConstraint.FixedColumnCount;
        grid.constraintCount = 1;
        currentCharCheckTemp = ((horizontalList ? cellSizeX : cellSizeY) + spacing) * 0.5f;

        snapPositions = [];
        foreach (var child in transform.Children)
        {
            listOfCharacters.Add(child.gameObject);
        }

        var n = listOfCharacters.Count;
        if (horizontalList)
        {
            var width = n * cellSizeX + spacing * (n - 1);
            _content.SetSizeWithCurrentAnchors(0, width);
            _content.SetSizeWithCurrentAnchors(1, cellSizeY);
            var size = _content.Size;
            _content.anchoredPosition = new Vector2(size.X - 2 * spacing, _content.anchoredPosition.Y);
            for (var i = 0; i < n; i++)
            {
                snapPositions.Add(i == 0 ? size.X / 2 - cellSizeX / 2 : snapPositions[i - 1] - (cellSizeX + spacing));
            }
        }
        else
        {
            var height = n * cellSizeY + spacing * (n - 1);
            _content.SetSizeWithCurrentAnchors(0, cellSizeX);
            _content.SetSizeWithCurrentAnchors(1, height);
            var size = _content.Size;
            _content.anchoredPosition = new Vector2(_content.anchoredPosition.X, -(size.Y - 2 * spacing));
            for (var i = 0; i < n; i++)
            {
                snapPositions.Add(i == 0 ? size.Y / 2 - cellSizeY / 2 : snapPositions[i - 1] - (cellSizeY + spacing));
            }
        }

        for (var i = 0; i < n; i++)
        {
            var s = i == 0 ? focusedElementScale : unfocusedElementsScale;
            listOfCharacters[i].transform.localScale = new Vector3(s, s, 1);
        }
        if (n == 0)
        {
            Debug.LogWarning($"ScrollRectSnapController on '{name}' has no elements; the carousel is off.");
            enabled = false;
        }
    }

    /// <summary>The content's local position along the list.</summary>
    float P => horizontalList ? _content!.localPosition.X : _content!.localPosition.Y;

    /// <summary>The snap window holding the content, or -1 when it is past the ends.</summary>
    int WindowOfContent()
    {
        var p = P;
        var t = currentCharCheckTemp;
        for (var i = 0; i < snapPositions.Count; i++)
        {
            if (snapPositions[i] - t - 1 < p && p <= snapPositions[i] + t)
            {
                return i;
            }
        }
        return -1;
    }

    int ElementOfWindow(int window) => horizontalList ? window : listOfCharacters.Count - 1 - window;

    void SetLerpPositionToClosestSnapPoint()
    {
        var i = WindowOfContent();
        if (i < 0)
        {
            return;
        }
        newLerpPosition = horizontalList ? new Vector3(snapPositions[i], 0, 0) : new Vector3(0, snapPositions[i], 0);
        lerping = true;
        currentCharacter = ElementOfWindow(i);
    }

    void SetCurrentCharacter()
    {
        var i = WindowOfContent();
        if (i >= 0)
        {
            currentCharacter = ElementOfWindow(i);
        }
    }

    protected override void Update()
    {
        if (_content is null || _scroll is null)
        {
            return;
        }

        // the pointer is read for the whole screen: a touch anywhere takes the list over
        if (Input.GetMouseButton(0) && !buttonPressed)
        {
            holdingRect = true;
            SetCurrentCharacter();
            newLerpPosition = _content.localPosition;
        }
        if (Input.GetMouseButtonUp(0))
        {
            holdingRect = false;
        }

        var speed = horizontalList ? _scroll.velocity.X : _scroll.velocity.Y;
        if (!lerping && !holdingRect && MathF.Abs(speed) < SnapSpeed)
        {
            SetLerpPositionToClosestSnapPoint();
        }
        else
        {
            SetCurrentCharacter();
        }

        ScaleElements();

        if (lerping)
        {
            var position = Vector3.Lerp(_content.localPosition, newLerpPosition, lerpingSpeed);
            _content.localPosition = position;
            if (Vector3.Distance(position, newLerpPosition) < ArriveDistance)
            {
                _content.localPosition = newLerpPosition;
                _scroll.velocity = Vector2.Zero;
                lerping = false;
                var u = unfocusedElementsScale;
                for (var i = 0; i < listOfCharacters.Count; i++)
                {
                    if (i != currentCharacter)
                    {
                        listOfCharacters[i].transform.localScale = new Vector3(u, u, 1);
                    }
                }
            }
        }

        UpdateButtons();
    }

    /// <summary>Scale for an element <paramref name="distance"/> away from its snap point.</summary>
    float ScaleFor(float distance)
    {
        var f = focusedElementScale;
        var u = unfocusedElementsScale;
        var v = MathF.Abs(distance * (f - u) / MathF.Abs(2 * currentCharCheckTemp) - f);
        return v <= u ? u : v;
    }

    void SetScale(int element, float distance)
    {
        if (element >= 0 && element < listOfCharacters.Count)
        {
            var v = ScaleFor(distance);
            listOfCharacters[element].transform.localScale = new Vector3(v, v, 1);
        }
    }

    void ScaleElements()
    {
        var n = listOfCharacters.Count;
        var c = currentCharacter;
        if (c < 0 || c >= snapPositions.Count)
        {
            return;
        }
        var p = P;
        var s = snapPositions[c];
        var step = 2 * currentCharCheckTemp;
        float dCur, dNext, dPrev;
        if (horizontalList)
        {
            dCur = MathF.Abs(s - p);
            dNext = MathF.Abs(s - step - p);
            dPrev = MathF.Abs(s + step - p);
        }
        else
        {
            dCur = MathF.Abs(s + p);
            dNext = MathF.Abs(s - step + p);
            dPrev = MathF.Abs(s + step + p);
        }

        if (c == 0)
        {
            SetScale(0, dCur);
            if (n > 1)
            {
                SetScale(1, dNext);
            }
        }
        else if (c == n - 1)
        {
            SetScale(n - 2, dPrev);
            SetScale(n - 1, dCur);
        }
        else
        {
            SetScale(c - 1, dPrev);
            SetScale(c, dCur);
            SetScale(c + 1, dNext);
        }
    }

    void UpdateButtons()
    {
        var n = snapPositions.Count;
        if (n == 0)
        {
            return;
        }
        var p = P;
        var last = snapPositions[n - 1] + spacing / 2;
        var first = snapPositions[0] - spacing / 2;
        var (afterLast, beforeFirst) = horizontalList ? (forwardButton, backwardButton) : (backwardButton, forwardButton);
        SetButton(afterLast, p > last);
        SetButton(beforeFirst, p < first);
    }

    void SetButton(GameObject? button, bool active)
    {
        if (button is null)
        {
            return;
        }
        if (active)
        {
            SetButtonActive(button);
        }
        else
        {
            SetButtonInactive(button);
        }
    }

    /// <summary>Shows a step button opaque and lets it be pressed.</summary>
    public void SetButtonActive(GameObject button) => SetStepButton(button, true);

    /// <summary>Fades a step button to 30 % and stops it from being pressed.</summary>
    public void SetButtonInactive(GameObject button) => SetStepButton(button, false);

    static void SetStepButton(GameObject button, bool active)
    {
        if (button.GetComponent<Image>() is { } image)
        {
            image.color = new Color(1, 1, 1, active ? 1f : 0.3f);
        }
        if (button.GetComponent<Button>() is { } b)
        {
            b.interactable = active;
        }
    }

    /// <summary>The previous-element button.</summary>
    public void BackwardButtonPressed()
    {
        if (currentCharacter < 1 || buttonPressed || _content is null)
        {
            return;
        }
        buttonPressed = true;
        currentCharacter--;
        GlideToCurrent();
    }

    /// <summary>The next-element button.</summary>
    public void ForwardButtonPressed()
    {
        var limit = horizontalList ? snapPositions.Count - 1 : listOfCharacters.Count - 1;
        if (buttonPressed || currentCharacter >= limit || _content is null)
        {
            return;
        }
        buttonPressed = true;
        currentCharacter++;
        GlideToCurrent();
    }

    void GlideToCurrent()
    {
        var c = currentCharacter;
        var position = _content!.localPosition;
        newLerpPosition = horizontalList
            ? new Vector3(snapPositions[c], position.Y, 0)
            : new Vector3(position.X, snapPositions[listOfCharacters.Count - 1 - c], 0);
        lerping = true;
        StartCoroutine("ButtonPressed");
    }

    IEnumerator ButtonPressed()
    {
        yield return new WaitForSeconds(0.4f);
        buttonPressed = false;
    }
}
