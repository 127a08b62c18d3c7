using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Room;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Tests.Room;

/// <summary>
/// Plays a room by pointer input alone, knowing only the catalogue and the scene: tools onto dirt, contents into
/// their holders before the holders' own actions, the rest onto their places, rubbish into the bin, pictures upright.
/// It can stop after a number of tasks and be run again to go on where it stopped; rows whose items are already done
/// (by the tutorial, say) are passed over. It plays the rows the room was made of (a daily room's are the day's).
/// </summary>
public sealed class RoomSolver(RoomPlay play, IHands? hands = null)
{
    readonly int _room = RoomScene.selectedRoom;

    /// <summary>How the solver touches things: the mouse unless other hands (keys, a pad) are given.</summary>
    IHands Hands => hands ?? play;

    int _limit = int.MaxValue;

    /// <summary>Tidies what is left of the room, or stops once <paramref name="tasks"/> tasks have been reported.</summary>
    public void Solve(int tasks = int.MaxValue)
    {
        _limit = tasks;
        var rows = ItemsData.ActiveRoom.ToList();
        var steps = rows.Where(r => r.Value.ACTION == ItemActionType.clean).Select(r => (r.Key, Act: (Action<Item, ItemData>)Clean))
            .Concat(rows.Where(r => r.Value.ITEM_HOLDER != "").Select(r => (r.Key, Act: (Action<Item, ItemData>)Carry)))
            .Concat(rows.Where(r => r.Value.ITEM_HOLDER == "" && r.Value.ACTION is ItemActionType.move or ItemActionType.moveAndChangeSprite)
                .Select(r => (r.Key, Act: (Action<Item, ItemData>)Carry)))
            .Concat(rows.Where(r => r.Value.ACTION == ItemActionType.dispose).Select(r => (r.Key, Act: (Action<Item, ItemData>)Dispose)))
            .Concat(rows.Where(r => r.Value.ACTION is ItemActionType.rotate or ItemActionType.changeSprite or ItemActionType.eraseSprite)
                .Select(r => (r.Key, Act: (Action<Item, ItemData>)TapIt)));
        // a thing lying under another is taken once the other has gone, on a later round, as a player would
        var todo = steps.ToList();
        for (var round = 0; round < 3 && todo.Count > 0; round++)
        {
            var later = new List<(string Key, Action<Item, ItemData> Act)>();
            foreach (var (key, act) in todo)
            {
                if (play.Probe.Reports.Count >= _limit)
                {
                    return;
                }
                if (Next(key) is not { } item)
                {
                    continue;
                }
                if (round < 2 && act != Clean && !InSight(item))
                {
                    later.Add((key, act));
                    continue;
                }
                act(item, ItemsData.ActiveRoom[key]);
                Wait();
            }
            todo = later;
        }
    }

    /// <summary>Some of the thing takes the pointer (it does not lie wholly under another).</summary>
    bool InSight(Item item) => play.Game.World.Input.Raycast(play.TouchPoint(item.gameObject)) == item.gameObject;

    /// <summary>The first live, unfinished item made from a row key (copies share their template's name); none when all are done.</summary>
    Item? Next(string key)
    {
        var name = key.Split('*')[0];
        return play.Items().FirstOrDefault(i => i.gameObject.name == name && !i.bTaskCompleted && i.enabled && i.GetComponent<Collider2D>()!.enabled);
    }

    void Clean(Item dirt, ItemData row) => Hands.DragTo(play.Tool(RoomPlay.SlotOf(row.TOOL)), dirt.transform.position);

    void Carry(Item item, ItemData row)
    {
        var place = play.Anchor(row.END_POS_ANCHOR);
        if (place.transform.childCount > 0 && row.END_POS_ANCHOR2 != "")
        {
            place = play.Anchor(row.END_POS_ANCHOR2.Split(';')[0]);
        }
        Hands.DragTo(item.gameObject, place.transform.position);
    }

    void Dispose(Item item, ItemData row) => Hands.DragTo(item.gameObject, play.Game.Find($"ImageBG/Room{_room}/Trash")!.transform.position);

    void TapIt(Item item, ItemData row) => Hands.Tap(item.gameObject);

    /// <summary>Until no item or tool routine runs any more.</summary>
    void Wait()
    {
        play.Game.RunSeconds(0.3f);
        play.Game.RunUntil(() => !Item.bCleaning && !CleaningTool.bCleaning && CleaningTool.activeToolNo == 0, 5f);
    }
}
