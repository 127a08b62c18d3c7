using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content.Map;

/// <summary>
/// What a room card shows of the player's progress: a tidied room carries its best stars and a tick, and a calendar
/// sticker once it was tidied in its daily form; the next room to
/// tidy glows with a gentle pulse; a locked room shows neither (its padlock says enough).
/// </summary>
public sealed class RoomCardProgress : RoomCardPart
{
    public int room;
    public Image?[] stars = [];
    public GameObject? tick;

    /// <summary>The calendar sticker of a room tidied in its daily form.</summary>
    public GameObject? daily;
    public GameObject? glow;

    static readonly Sprite Star = Art.UI("Star");
    static readonly Sprite Outline = Art.UI("StarOutline");

    /// <summary>Adds the stars, the tick and the glow to card <paramref name="card"/> (children placed as if its centre were the screen's).</summary>
    public static RoomCardProgress Add(Transform card, int room, Button button)
    {
        var centre = new Vector2(960, 540);
        var glow = Ui.Image(card, "NextGlow", Art.UI("CardGlow"), centre, RoomCard.Size + new Vector2(80, 80));
        glow.transform.SetAsFirstSibling();
        glow.gameObject.AddComponent<Animator>().AddState("Pulse", new AnimationClip("Pulse", 1.6f, loop: true)
            .Alpha("", new Keyframe(0f, 0.45f, Ease.Smooth), new Keyframe(0.8f, 1f, Ease.Smooth), new Keyframe(1.6f, 0.45f))
            .Scale("", new Keyframe(0f, 0.97f, Ease.Smooth), new Keyframe(0.8f, 1.03f, Ease.Smooth), new Keyframe(1.6f, 0.97f)), isDefault: true);

        var row = Ui.Node(card, "Stars", centre + new Vector2(0, -118), new Vector2(190, 66));
        var images = new Image?[3];
        for (var i = 0; i < 3; i++)
        {
            var size = i == 1 ? 64f : 54f;
            var star = Ui.Image(row.transform, "Star" + (i + 1), Outline, centre + new Vector2((i - 1) * 60, i == 1 ? -4 : 2), new Vector2(size, size));
            star.preserveAspect = true;
            images[i] = star;
        }
        var tick = Ui.Image(card, "Tick", Art.UI("TickBadge"), centre + new Vector2(165, -124), new Vector2(80, 80));
        tick.preserveAspect = true;

        var daily = Ui.Image(card, "DailyBadge", Art.UI("DailyBadge"), centre + new Vector2(-165, -124), new Vector2(76, 76));
        daily.preserveAspect = true;

        var progress = card.gameObject.AddComponent<RoomCardProgress>();
        progress.room = room;
        progress.button = button;
        progress.stars = images;
        progress.tick = tick.gameObject;
        progress.daily = daily.gameObject;
        progress.glow = glow.gameObject;
        progress.Show();
        return progress;
    }

    /// <summary>
    /// Brings the card in line with the room's record and whether it is open. Records do not change while the map shows,
    /// so the store is read only when the card opens or closes.
    /// </summary>
    protected override void ShowOpen(bool open)
    {
        var best = open ? RoomRecords.BestStars(room) : 0;
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i] is { } star)
            {
                star.sprite = i < best ? Star : Outline;
            }
        }
        stars.FirstOrDefault()?.transform.parent?.gameObject.SetActive(best > 0);
        tick?.SetActive(open && RoomRecords.IsTidied(room));
        daily?.SetActive(open && Daily.DailyRecords.TidiedDaily(room));
        glow?.SetActive(open && RoomRecords.NextRoomToTidy() == room);
    }
}
