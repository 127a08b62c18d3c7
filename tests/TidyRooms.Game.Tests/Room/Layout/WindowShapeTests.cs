using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Rooms;
using TidyRooms.Game.Scenes;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Layout;

/// <summary>Every screen at every window shape: buttons and cards apart and whole, backgrounds unstretched and filling the window.</summary>
public sealed class WindowShapeTests
{
    /// <summary>The window shapes as the game sees them: a square window is letterboxed to its 4:3 middle.</summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "4:3", 1440, 1080 },
        { "16:9", 1920, 1080 },
        { "21:9", 2520, 1080 },
        { "12:5", 2592, 1080 }, // the widest screen the game lays out (a 2.37–2.4:1 monitor)
        { "1:1", 1080, 810 },
    };

    /// <summary>Boots a scene at 16:9 and then changes the window to the shape, as a player resizing it would.</summary>
    /// <param name="windowWidth">A window wider than the screen (its margins beside it), or the screen's width.</param>
    static GameHarness BootResized(string scene, int width, int height, int room = 2, int? windowWidth = null)
    {
        var game = GameHarness.Boot(new HarnessOptions { StartScene = scene, Room = room, Prefs = { ["TUTORIAL"] = 1 } });
        game.RunSeconds(0.5f);
        game.Platform.ScreenWidth = width;
        game.Platform.ScreenHeight = height;
        game.Platform.WindowWidth = windowWidth ?? width;
        game.RunFrames(2);
        return game;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Buttons_and_cards_of_every_scene_and_pop_up_stay_apart_and_inside_the_window(string shape, int width, int height)
    {
        var problems = new List<string>();
        foreach (var scene in new[] { "Home", "Map", "Room" })
        {
            using var game = BootResized(scene, width, height);
            var canvas = game.Find("Canvas")!;
            var popUps = canvas.transform.Find("PopUps")!;
            problems.AddRange(Check(game, ScreenControls(game, popUps), $"{shape} {scene}"));
            var menus = canvas.GetComponent<MenuManager>()!;
            foreach (var popUp in popUps.Children.Select(c => c.gameObject).ToList())
            {
                if (MenuManager.activeMenu != "")
                {
                    menus.ClosePopUpMenu(game.Find("Canvas/PopUps/" + MenuManager.activeMenu));
                    game.RunSeconds(0.6f);
                }
                menus.ShowPopUpMenu(popUp);
                game.RunSeconds(0.6f);
                problems.AddRange(Check(game, Controls(popUp), $"{shape} {scene} {popUp.name}"));
                menus.ClosePopUpMenu(popUp);
                game.RunSeconds(0.6f);
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>What a player presses: buttons, and the cards that take a touch (room cards, day cards, promotion cards).</summary>
    static List<RectTransform> Controls(GameObject root) =>
        root.GetComponentsInChildren<Button>(false).Select(b => b.transform)
            .Concat(root.GetComponentsInChildren<Image>(false).Where(i => i.raycastTarget && i.sprite?.name.Contains("Card") == true).Select(i => i.transform))
            .OfType<RectTransform>().Where(t => t.gameObject.activeInHierarchy).Distinct().ToList();

    /// <summary>The scene's own controls on every screen-space canvas, the pop-ups left out.</summary>
    static List<RectTransform> ScreenControls(GameHarness game, Transform popUps) =>
        game.World.Roots.Where(r => r.activeSelf && r.GetComponent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay })
            .SelectMany(Controls).Where(t => !IsUnder(t, popUps)).ToList();

    static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t.parent; p is not null; p = p.parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    static bool Clipped(Transform t)
    {
        for (var p = t.parent; p is not null; p = p.parent)
        {
            if (p.gameObject.GetComponent<RectMask2D>() is { enabled: true })
            {
                return true;
            }
        }
        return false;
    }

    static IEnumerable<string> Check(GameHarness game, List<RectTransform> controls, string where)
    {
        var w = game.Platform.ScreenWidth;
        var h = game.Platform.ScreenHeight;
        var boxes = controls.Select(c => (c, Box: ScreenBoxes.Of(c))).Where(x => x.Box.Width > 1 && x.Box.Height > 1).ToList();
        foreach (var (c, box) in boxes)
        {
            if (!Clipped(c) && !box.Inside(w, h, 1f))
            {
                yield return $"{where}: {c.gameObject.name} {box} is cut by the window's edge";
            }
        }
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, boxA) = boxes[i];
                var (b, boxB) = boxes[j];
                if (!IsUnder(a, b) && !IsUnder(b, a) && boxA.Overlaps(boxB, 1f))
                {
                    yield return $"{where}: {a.gameObject.name} {boxA} overlaps {b.gameObject.name} {boxB}";
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Backgrounds_keep_their_proportions_and_fill_the_window(string shape, int width, int height)
    {
        var problems = BackdropProblems(shape, width, height, width);
        problems.AddRange(RoomProblems(shape, width, height, width));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// A 12:5 screen in windows wider still (32:9, three 16:9 monitors side by side): beyond the side bands the
    /// screens' wall and floor, or sky and garden, go on to the window's edges, every picture at its art's proportions.
    /// </summary>
    [Theory]
    [InlineData("32:9", 3840)]
    [InlineData("48:9", 5760)]
    public void In_a_window_wider_than_the_screen_the_backdrops_go_on_to_its_edges_at_their_own_proportions(string shape, int windowWidth)
    {
        var problems = BackdropProblems(shape, 2592, 1080, windowWidth);
        problems.AddRange(RoomProblems(shape, 2592, 1080, windowWidth));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Every room's picture and the surround's pieces: stretched ones, ones drawn though none of them shows, and
    /// points of the window none covers.
    /// </summary>
    static List<string> RoomProblems(string shape, int width, int height, int windowWidth)
    {
        var problems = new List<string>();
        var margin = (windowWidth - width) / 2f;
        var window = new Box(-margin, 0, width + margin, height);
        foreach (var room in RoomList.All.Select(r => r.Number))
        {
            using var game = BootResized("Room", width, height, room, windowWidth);
            var picture = game.Find("ImageBG/BG")!.GetComponent<Image>()!;
            var shown = new List<(string, string, Box)> { ("BG", picture.sprite!.AssetPath, ScreenBoxes.Of(picture.rectTransform)) };
            foreach (var piece in game.Find("RoomSurround")!.GetComponentsInChildren<SpriteRenderer>(true))
            {
                if (piece.enabled && piece.sprite is { } s)
                {
                    var box = ScreenBoxes.Of(piece);
                    shown.Add((piece.gameObject.name, s.AssetPath, box));
                    if (!box.Overlaps(window, 0.5f))
                    {
                        problems.Add($"{shape} room {room}: {piece.gameObject.name} is drawn though none of it shows");
                    }
                }
            }
            problems.AddRange(Unstretched(shown, $"{shape} room {room}"));
            problems.AddRange(Uncovered(shown.Select(p => p.Item3).ToList(), width, height, $"{shape} room {room}", margin));
        }
        return problems;
    }

    /// <summary>The loading, home and map screens' pictures: stretched ones, and points of the window none covers.</summary>
    static List<string> BackdropProblems(string shape, int width, int height, int windowWidth)
    {
        var problems = new List<string>();
        foreach (var scene in new[] { "Splash", "Home", "Map" })
        {
            using var game = BootResized(scene, width, height, windowWidth: windowWidth);
            var pictures = game.World.AllObjects()
                .Where(g => g.activeInHierarchy && g.name.StartsWith("Background", StringComparison.Ordinal))
                .Select(g => g.GetComponent<Image>()).OfType<Image>().Where(i => i.sprite is not null)
                .Select(i => (i.gameObject.name, i.sprite!.AssetPath, ScreenBoxes.Of(i.rectTransform))).ToList();
            problems.AddRange(Unstretched(pictures, $"{shape} {scene}"));
            problems.AddRange(Uncovered(pictures.Select(p => p.Item3).ToList(), width, height, $"{shape} {scene}", (windowWidth - width) / 2f));
        }
        return problems;
    }

    static IEnumerable<string> Unstretched(List<(string Name, string Asset, Box Box)> pictures, string where)
    {
        foreach (var (name, asset, box) in pictures)
        {
            var drawn = box.Width / box.Height;
            var art = ScreenBoxes.ArtAspect(asset);
            if (MathF.Abs(drawn / art - 1f) > 0.01f)
            {
                yield return $"{where}: {name} is drawn at {drawn:F3} wide to high, its art is {art:F3}";
            }
        }
    }

    /// <summary>Points all over the window (edges and corners included), each of which some picture must cover.</summary>
    /// <param name="margin">How far the window goes on beyond the screen at each side, pixels.</param>
    static IEnumerable<string> Uncovered(List<Box> boxes, int width, int height, string where, float margin = 0f)
    {
        var columns = 16 * (int)MathF.Ceiling((width + 2f * margin) / width);
        for (var i = 0; i <= columns; i++)
        {
            for (var j = 0; j <= 9; j++)
            {
                var p = new Vector2(-margin + i * (width + 2f * margin - 1) / columns + 0.5f, j * (height - 1) / 9f + 0.5f);
                if (!boxes.Any(b => b.Contains(p)))
                {
                    yield return $"{where}: nothing drawn at ({p.X:F0}, {p.Y:F0})";
                }
            }
        }
    }
}
