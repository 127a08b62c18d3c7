using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Room;

/// <summary>What the keys' and pad's pointer sees of an item: whether there is something to do with it now.</summary>
public partial class Item : IPointerTarget
{
    /// <summary>
    /// Not yet done, taking the pointer, and acted on by hand (dirt is cleaned with a tool, so the pointer goes to
    /// the tool instead); while the tutorial runs, only the item its step asks for.
    /// </summary>
    public bool IsPointerTarget
    {
        get
        {
            if (bTaskCompleted || !isActiveAndEnabled || Collider is not { isActive: true })
            {
                return false;
            }
            if (itemActionType is not (ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.dispose
                or ItemActionType.rotate or ItemActionType.changeSprite or ItemActionType.eraseSprite))
            {
                return false;
            }
            if (!TutorialRunning)
            {
                return true;
            }
            var step = Tutorial.TutorialPhase switch
            {
                TutorialPhases.WaitForTap when itemActionType == ItemActionType.changeSprite => Tutorial.Instance?.F2Start,
                TutorialPhases.ShowItem or TutorialPhases.WaitForItem => Tutorial.Instance?.F3Start,
                _ => null,
            };
            return step is not null && step.transform.childCount > 0 && step.transform.GetChild(0).gameObject.name == gameObject.name;
        }
    }

    /// <summary>Things dragged to a place or into the bin are carried; the rest are tapped.</summary>
    public bool IsCarried => itemActionType is ItemActionType.move or ItemActionType.moveAndChangeSprite or ItemActionType.dispose;
}

/// <summary>Where a carried item can be let go: every free place of the room (not one already filled) and the bin (the player still picks the right one).</summary>
public partial class Item : IDropPlaces
{
    public IEnumerable<System.Numerics.Vector3> DropPlaces
    {
        get
        {
            if (!IsCarried)
            {
                yield break;
            }
            var room = "Room" + RoomScene.selectedRoom;
            foreach (var anchor in GameObject.FindGameObjectsWithTag("ANCHOR"))
            {
                var parent = anchor.transform.parent;
                if (anchor.name.StartsWith('E') && TakenPlace.IsFree(anchor)
                    && parent?.gameObject.name == room && parent.parent?.gameObject.name == "ImageBG")
                {
                    yield return anchor.transform.position;
                }
            }
            if (GameObject.Find("ImageBG/" + room + "/Trash") is { } bin)
            {
                yield return bin.transform.position;
            }
        }
    }
}
