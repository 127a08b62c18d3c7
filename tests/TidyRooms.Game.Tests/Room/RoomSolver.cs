using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

/// <summary>
/// Plays a room by pointer input alone, knowing only the catalogue and the scene: tools onto dirt, contents into
/// their holders before the holders' own actions, the rest onto their places, rubbish into the bin, pictures upright.
/// Rows whose items are already done (by the tutorial, say) are passed over.
/// </summary>
public sealed class RoomSolver(RoomPlay play)
{
    readonly int _room = RoomScene.selectedRoom;

    int _limit = int.MaxValue;

    /// <summary>Tidies the whole room, or stops once <paramref name="tasks"/> tasks have been reported.</summary>
    public void Solve(int tasks = int.MaxValue)
    {
        _limit = tasks;
        var rows = ItemsData.RowsOf(_room).ToList();
        foreach (var (key, row) in rows.Where(r => r.Value.ACTION == ItemActionType.clean))
        {
            if (Enough)
            {
                return;
            }
            Clean(key, row);
        }
        foreach (var (key, row) in rows.Where(r => r.Value.ITEM_HOLDER != ""))
        {
            if (Enough)
            {
                return;
            }
            Carry(key, row);
        }
        foreach (var (key, row) in rows.Where(r => r.Value.ITEM_HOLDER == "" && r.Value.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite))
        {
            if (Enough)
            {
                return;
            }
            Carry(key, row);
        }
        foreach (var (key, _) in rows.Where(r => r.Value.ACTION == ItemActionType.dispose))
        {
            if (Enough)
            {
                return;
            }
            if (Next(key) is { } item)
            {
                play.DragTo(item.gameObject, play.Game.Find($"ImageBG/Room{_room}/Trash")!.transform.position);
                Wait();
            }
        }
        foreach (var (key, _) in rows.Where(r => r.Value.ACTION is ItemActionType.rotate or ItemActionType.changeSprite or ItemActionType.eraseSprite))
        {
            if (Enough)
            {
                return;
            }
            if (Next(key) is { } item)
            {
                play.Tap(item.gameObject);
                Wait();
            }
        }
    }

    bool Enough => play.Probe.Reports.Count >= _limit;

    /// <summary>The first live, unfinished item made from a row key (copies share their template's name), if any.</summary>
    Item? Next(string key)
    {
        var name = key.Split('*')[0];
        return play.Items().FirstOrDefault(i => i.gameObject.name == name && !i.bTaskCompleted && i.enabled && i.GetComponent<Collider2D>()!.enabled);
    }

    void Clean(string key, ItemData row)
    {
        if (Next(key) is not { } dirt)
        {
            return;
        }
        var tool = play.Tool(RoomPlay.SlotOf(row.TOOL));
        play.DragTo(tool, dirt.transform.position);
        Wait();
    }

    void Carry(string key, ItemData row)
    {
        if (Next(key) is not { } item)
        {
            return;
        }
        var place = play.Anchor(row.END_POS_ANCHOR);
        if (place.transform.childCount > 0 && row.END_POS_ANCHOR2 != "")
        {
            place = play.Anchor(row.END_POS_ANCHOR2.Split(';')[0]);
        }
        play.DragTo(item.gameObject, place.transform.position);
        Wait();
    }

    /// <summary>Until no item or tool routine runs any more.</summary>
    void Wait()
    {
        play.Game.RunSeconds(0.3f);
        play.Game.RunUntil(() => !Item.bCleaning && !CleaningTool.bCleaning && CleaningTool.activeToolNo == 0, 5f);
    }
}
