using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game.Room;

/// <summary>
/// Sends a sparkle trail from a finished item to the task counter. Three systems let up to three trails fly at once;
/// when the last one has landed and nothing else is running, the room's task-animation flag falls.
/// </summary>
public sealed class ParticlesController : Behaviour
{
    public ParticleSystem? PS1;
    public ParticleSystem? PS2;
    public ParticleSystem? PS3;
    public bool bPS1Active;
    public bool bPS2Active;
    public bool bPS3Active;

    protected override void Start()
    {
        foreach (var ps in new[] { PS1, PS2, PS3 })
        {
            if (ps is not null)
            {
                ps.sortingLayerName = "TOOL";
            }
        }
        var children = PS1?.transform.childCount ?? 0;
        for (var i = 0; i < children; i++)
        {
            foreach (var ps in new[] { PS1, PS2, PS3 })
            {
                if (ps is not null && i < ps.transform.childCount && ps.transform.GetChild(i).gameObject.GetComponent<ParticleSystem>() is { } child)
                {
                    child.sortingLayerName = "TOOL";
                }
            }
        }
        SetEmitting(PS1, false);
        SetEmitting(PS2, false);
        SetEmitting(PS3, false);
    }

    /// <summary>Sends one trail; when all three are flying, this one is dropped.</summary>
    public void ShootPS(Vector3 startPos, Vector3 endPos) => ShootPS(startPos, endPos, null);

    /// <summary>
    /// Sends one trail and calls <paramref name="landed"/> when it reaches <paramref name="endPos"/>; false when all
    /// three are flying and this one is dropped (then nothing is called).
    /// </summary>
    public bool ShootPS(Vector3 startPos, Vector3 endPos, Action? landed)
    {
        startPos.Z = -1f;
        endPos.Z = -1f;
        if (!bPS1Active)
        {
            StartCoroutine(MovePS1(startPos, endPos, landed));
        }
        else if (!bPS2Active)
        {
            StartCoroutine(MovePS2(startPos, endPos, landed));
        }
        else if (!bPS3Active)
        {
            StartCoroutine(MovePS3(startPos, endPos, landed));
        }
        else
        {
            return false;
        }
        return true;
    }

    IEnumerator MovePS1(Vector3 from, Vector3 to, Action? landed) => Fly(PS1, from, to, on => bPS1Active = on, landed);

    IEnumerator MovePS2(Vector3 from, Vector3 to, Action? landed) => Fly(PS2, from, to, on => bPS2Active = on, landed);

    IEnumerator MovePS3(Vector3 from, Vector3 to, Action? landed) => Fly(PS3, from, to, on => bPS3Active = on, landed);

    /// <summary>Starts or stops a trail's emission, with its child systems.</summary>
    static void SetEmitting(ParticleSystem? ps, bool on)
    {
        if (ps is null)
        {
            return;
        }
        foreach (var system in ps.gameObject.GetComponentsInChildren<ParticleSystem>())
        {
            if (on)
            {
                system.Play();
            }
            else
            {
                system.Stop();
            }
        }
    }

    /// <summary>A trail moves on every frame: one wait serves every step of every trail.</summary>
    static readonly WaitForEndOfFrame EndOfFrame = new();

    IEnumerator Fly(ParticleSystem? ps, Vector3 from, Vector3 to, Action<bool> mark, Action? landed)
    {
        mark(true);
        yield return EndOfFrame;
        if (ps is not null)
        {
            // at the item before it starts: a trail that began where the last one ended would streak across the room
            ps.transform.position = from;
        }
        SetEmitting(ps, true);
        var t = 0f;
        while (t < 1f)
        {
            if (ps is not null)
            {
                ps.transform.position = Vector3.Lerp(from, to, t);
            }
            t += Time.deltaTime * 2f;
            yield return EndOfFrame;
        }
        if (ps is not null)
        {
            ps.transform.position = to;
            SetEmitting(ps, false);
        }
        mark(false);
        landed?.Invoke();
        yield return new WaitForSeconds(CleaningTool.bCleaning ? 0.7f : 0.3f);
        RoomScene.bTaskAnim = bPS1Active || bPS2Active || bPS3Active || CleaningTool.bCleaning || Item.bCleaning;
    }
}
