using System.Collections;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Audio;

namespace TidyRooms.Game.Room;

/// <summary>
/// The tidied room's moment: a breath after the last task, the room's change (<see cref="RoomChange"/>: the room as it
/// began wiped away to the tidy room), then confetti shot up from both lower corners of the view, a burst of sparkles
/// from the middle of the room, a few twinkles here and there, and the rising level-cleared chord. It lasts
/// <see cref="Seconds"/>; then the room's end pop-up opens with its stars.
/// </summary>
public sealed class RoomCelebration : Behaviour
{
    /// <summary>From the last task to the wipe: its own effect and trail play first.</summary>
    public const float BeforeChange = 0.3f;

    /// <summary>From the end of the wipe to the end pop-up: the confetti's moment.</summary>
    public const float AfterChange = 1.3f;

    /// <summary>From the last task to the end pop-up.</summary>
    public const float Seconds = BeforeChange + RoomChange.Seconds + AfterChange;

    /// <summary>The wipe from the room as it began to the tidy room.</summary>
    public RoomChange? change;

    /// <summary>One system per confetti colour; each shoots from both corners.</summary>
    public ParticleSystem[] confetti = [];

    /// <summary>The burst from the room's middle and the twinkles.</summary>
    public ParticleSystem? sparkles;

    /// <summary>Pieces of each colour shot from each corner.</summary>
    public int piecesPerCorner = 14;

    /// <summary>Set once the celebration has begun (it plays once per room).</summary>
    public bool bPlayed;

    public void Play()
    {
        if (bPlayed)
        {
            return;
        }
        bPlayed = true;
        StartCoroutine(Celebrate());
    }

    IEnumerator Celebrate()
    {
        yield return new WaitForSeconds(BeforeChange);
        if (change is not null)
        {
            change.Play();
            yield return new WaitForSeconds(RoomChange.Seconds);
        }
        var (halfWidth, halfHeight, centre) = View();
        foreach (var ps in confetti)
        {
            Shoot(ps, new Vector3(centre.X - halfWidth + 0.3f, centre.Y - halfHeight - 0.2f, 0f), -22f);
            Shoot(ps, new Vector3(centre.X + halfWidth - 0.3f, centre.Y - halfHeight - 0.2f, 0f), 22f);
        }
        if (sparkles is not null)
        {
            sparkles.transform.position = new Vector3(centre.X, centre.Y + 0.4f, 0f);
            sparkles.Emit(36);
            StartCoroutine(Twinkles(halfWidth, halfHeight, centre));
        }
        SoundManager.Instance?.Play_LevelCleared();
    }

    /// <summary>Small sparkle bursts at spots over the room, one every few tenths of a second.</summary>
    IEnumerator Twinkles(float halfWidth, float halfHeight, Vector2 centre)
    {
        for (var i = 0; i < 6; i++)
        {
            yield return new WaitForSeconds(0.22f);
            if (sparkles is null)
            {
                yield break;
            }
            var x = centre.X + Engine.Random.Range(-0.75f, 0.75f) * halfWidth;
            var y = centre.Y + Engine.Random.Range(-0.45f, 0.65f) * halfHeight;
            sparkles.transform.position = new Vector3(x, y, 0f);
            sparkles.Emit(9);
        }
    }

    void Shoot(ParticleSystem ps, Vector3 from, float tilt)
    {
        ps.transform.position = from;
        ps.transform.rotation = tilt;
        ps.Emit(piecesPerCorner);
    }

    /// <summary>Half the main camera's view in world units, and its centre.</summary>
    static (float HalfWidth, float HalfHeight, Vector2 Centre) View()
    {
        var cam = Camera.main;
        var halfHeight = cam?.orthographicSize ?? 5f;
        var aspect = Screen.height > 0 ? Screen.width / (float)Screen.height : 16f / 9f;
        var at = cam?.transform.position ?? Vector3.Zero;
        return (halfHeight * aspect, halfHeight, new Vector2(at.X, at.Y));
    }
}
