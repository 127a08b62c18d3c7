using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Content.Home;
using TidyRooms.Game.Content.Map;
using TidyRooms.Game.Content.PopUps;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.Scenes;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content;

/// <summary>
/// The map scene: a doll's house with one room card per compartment ("ButtonPlayRoom1"…"ButtonPlayRoom8", rooms 1–4
/// upstairs, 5–8 downstairs; one card for every room of the list that can be played), the title on the roof's sign, the back button top left, more games and sound top right,
/// and the pop-ups "PopUpAreYouSure", "PopUpCrossPromotion" and "PopUpMessage". <see cref="MapScene"/> sits on the main camera.
/// </summary>
public static class MapBuilder
{
    public const string Name = "Map";

    /// <summary>Centres of the room cards in the house's two floors of four compartments, x per column and y per floor.</summary>
    public static readonly float[] CardColumns = [330, 750, 1170, 1590];
    public static readonly float[] CardRows = [420, 800];

    /// <summary>
    /// Where the map's <paramref name="index"/>-th card (from 0) of <paramref name="cards"/> sits and how large it is:
    /// four to a floor, in the house's two floors; more than eight cards make more, lower floors in the same height, with
    /// the cards smaller to match (the house's picture would want redrawing for them).
    /// </summary>
    public static (Vector2 Center, float Scale) CardPlace(int index, int cards)
    {
        var floors = Math.Max(CardRows.Length, (cards + CardColumns.Length - 1) / CardColumns.Length);
        var x = CardColumns[index % CardColumns.Length];
        var floor = index / CardColumns.Length;
        if (floors == CardRows.Length)
        {
            return (new Vector2(x, CardRows[floor]), 1f);
        }
        var pitch = CardRows[1] - CardRows[0];
        var top = CardRows[0] - pitch / 2f;
        var height = pitch * CardRows.Length / floors;
        return (new Vector2(x, top + (floor + 0.5f) * height), (float)CardRows.Length / floors);
    }

    public static void Build(World world)
    {
        SceneKit.EnsureRunObjects();
        var cam = SceneKit.MainCamera(Color.FromHex("#D7EEF2"));
        var map = cam.AddComponent<MapScene>();
        map.SoundOn = Art.UI("ButtonSoundOn");
        map.SoundOff = Art.UI("ButtonSoundOff");
        var ui = SceneCanvas.Build(canvas => map.BtnSoundIcon = MapScreen(canvas, map));
        map.menuManager = ui.Menus;
        map.PopUpAreYouSure = AreYouSurePopUp(ui, map);
        map.PopUpCrossPromotion = MoreGamesList.PopUp(ui, map.btnPlayClick, BackKey.Closes);
        PopUpKit.Message(ui.PopUps, ui.Menus, BackKey.Closes);
        SceneKit.FpsLabel();
    }

    /// <summary>The map's own screen; returns the sound button's image.</summary>
    static Image MapScreen(Transform canvas, MapScene map)
    {
        Backdrop.Add(canvas, "MapBackground");
        var title = Ui.Label(canvas, "TextTitle", "Choose a room", new Vector2(960, 112), new Vector2(520, 96), 60, Palette.Ink);
        title.face = FontFace.Display;
        title.outline = Palette.Cream;

        var cards = Ui.Stretched(canvas, "Rooms");
        var rooms = RoomList.Playable.ToList();
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            var (center, scale) = CardPlace(i, rooms.Count);
            var parent = cards.transform;
            if (scale != 1f)
            {
                // the card's press animation sets the card's own scale, so a smaller card is scaled by a holder around it
                var holder = Ui.Node(parent, "CardHolder" + room.Number, center, RoomCard.Size);
                holder.transform.localScale = new Vector3(scale, scale, 1f);
                (parent, center) = (holder.transform, Ui.Reference / 2);
            }
            RoomCard.Build(parent, room, center, () => map.btnPlayClick(room.Number));
        }

        var back = Pressable(canvas, "ButtonBack", "ButtonBack", new Vector2(100, 100), 140, Pin.TopLeft, map.btnBackClick);
        Controls.Glyphs.OnButton(back, Controls.GameAction.Back);
        cards.AddComponent<Controls.MapStartFocus>();
        Pressable(canvas, "ButtonMoreGames", "ButtonMoreGames", new Vector2(1690, 100), 120, Pin.TopRight, map.btnMoreGamesClick);
        var sound = Pressable(canvas, "ButtonSound", "ButtonSoundOn", new Vector2(1820, 100), 140, Pin.TopRight, map.btnSoundClick);
        Controls.Glyphs.OnButton(sound, Controls.GameAction.Mute);
        return (Image)sound.targetGraphic!;
    }

    static Button Pressable(Transform canvas, string name, string art, Vector2 center, float size, Pin pin, Action onClick)
    {
        var button = Ui.Button(canvas, name, Art.UI(art), center, size, onClick, pin);
        PopUpKit.MakePressable(button);
        return button;
    }

    /// <summary>"PopUpAreYouSure": asks before leaving the map for the home screen; yes leaves, no (where the focus opens) stays.</summary>
    static GameObject AreYouSurePopUp(SceneUi ui, MapScene map)
    {
        const float scale = 0.8f;
        var popUp = PopUpKit.Panel(ui.PopUps, "PopUpAreYouSure", "Leave the map?", BackKey.Closes, scale);
        var centre = PopUpKit.ContentCenter(scale);
        PopUpKit.AddLabel(popUp, "TextMessage", "Do you want to go back\nto the home screen?", centre + new Vector2(0, -60), new Vector2(700, 170), 46);
        PopUpKit.AddTextButton(popUp, "ButtonYes", "Yes", centre + new Vector2(-170, 120), map.btnBackYes, new Vector2(280, 110), Palette.Green);
        var stay = PopUpKit.AddTextButton(popUp, "ButtonNo", "No", centre + new Vector2(170, 120), map.btnBackNo, new Vector2(280, 110), Palette.Yellow);
        PopUpKit.AddCloseButton(popUp, map.btnBackNo, scale);
        // keys and the pad open it on staying, so that a quick finger after the back key does not leave the map
        popUp.GetComponent<FocusScope>()!.first = stay;
        return popUp;
    }
}
