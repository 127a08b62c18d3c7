using System.Globalization;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Map;

/// <summary>
/// A tap on a locked room card answers: the card shakes, the soft "not here" sound plays, and a caption under the card
/// says which room to tidy first (the one the map marks as next). One caption shows at a time; it fades after a moment.
/// </summary>
public sealed class LockedRoomAnswer : Behaviour, IPointerClickHandler
{
    /// <summary>Seconds the caption stays before it fades out.</summary>
    public const float CaptionSeconds = 2.2f;

    const float FadeSeconds = 0.3f;

    static LockedRoomAnswer? _showing;

    public int room;
    public Button? button;
    public CanvasGroup? caption;
    public Text? captionText;

    float _left;

    /// <summary>Adds the answer and its hidden caption to card <paramref name="card"/>.</summary>
    public static LockedRoomAnswer Add(Transform card, int room, Button button)
    {
        var centre = new Vector2(960, 540);
        var pill = Ui.Image(card, "LockedCaption", Art.UI("Pill"), centre + new Vector2(0, RoomCard.Size.Y / 2 + 38), new Vector2(340, 64));
        var group = pill.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var text = Ui.Label(pill.transform, "Text", "", centre, new Vector2(320, 60), 34, Palette.Ink);
        ((RectTransform)text.transform).Stretch();
        pill.gameObject.SetActive(false);

        var answer = card.gameObject.AddComponent<LockedRoomAnswer>();
        answer.room = room;
        answer.button = button;
        answer.caption = group;
        answer.captionText = text;
        return answer;
    }

    /// <summary>"Tidy room N first": the room marked as next; failing that, the room before this one, or the highest open one.</summary>
    public string CaptionFor()
    {
        var first = RoomRecords.NextRoomToTidy() ?? Math.Clamp(Math.Min(room - 1, GameData.LastLevel), 1, GameData.RoomCount);
        return "Tidy room " + first.ToString(CultureInfo.InvariantCulture) + " first";
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (button is null || button.interactable)
        {
            return;
        }
        Shake.NotHere(gameObject, 4f);
        if (_showing is { IsDestroyed: false } other && other != this)
        {
            other.HideCaption();
        }
        _showing = this;
        if (caption is not null && captionText is not null)
        {
            captionText.text = CaptionFor();
            caption.gameObject.SetActive(true);
            caption.alpha = 1f;
            _left = CaptionSeconds + FadeSeconds;
        }
    }

    protected override void Update()
    {
        if (caption is null || !caption.gameObject.activeSelf)
        {
            return;
        }
        _left -= Time.deltaTime;
        caption.alpha = Math.Clamp(_left / FadeSeconds, 0f, 1f);
        if (_left <= 0f)
        {
            HideCaption();
        }
    }

    /// <summary>The caption stays level while the card shakes above it (the shake turns the card in its Update).</summary>
    protected override void LateUpdate()
    {
        if (caption is not null && caption.gameObject.activeSelf)
        {
            caption.transform.localRotation = -transform.localRotation;
        }
    }

    void HideCaption() => caption?.gameObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (_showing == this)
        {
            _showing = null;
        }
    }
}
