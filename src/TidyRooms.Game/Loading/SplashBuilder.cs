using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.Rewards;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Content;

/// <summary>The loading scene: the soft home backdrop, the title and the progress bar.</summary>
public static class SplashBuilder
{
    public const string Name = "Splash";

    public static void Build(World world)
    {
        SceneKit.EnsureRunObjects();
        var cam = SceneKit.MainCamera(Palette.Cream);
        var canvas = Ui.Canvas("Canvas");
        Backdrop.Add(canvas.transform, "SplashBackground");
        Title.Add(canvas.transform, new Vector2(960, 380), 1f);

        var frame = Ui.Image(canvas.transform, "ProgressBarFrame", Art.UI("ProgressBarFrame"), new Vector2(960, 820), new Vector2(800, 48));
        var bar = Ui.Image(frame.transform, "ProgressBar", Art.UI("ProgressBarFill"), new Vector2(960, 820), new Vector2(800, 48));
        ((RectTransform)bar.transform).Stretch();
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        Ui.Label(canvas.transform, "LoadingLabel", "Loading…", new Vector2(960, 890), new Vector2(600, 60), 40, Palette.Ink);

        cam.AddComponent<SplashScene>();
        AdsManagerObject();
        SceneKit.FpsLabel();
    }

    /// <summary>The ads manager: made with this scene, which loads once per run, and kept alive from then on.</summary>
    static void AdsManagerObject()
    {
        var ads = new GameObject(nameof(AdsManager)).AddComponent<AdsManager>();
        ads.adMobAppID = "tidy-rooms-desktop";
        ads.videoAdsGameId = "tidy-rooms-desktop-video";
    }
}

/// <summary>The game's title: a ribbon banner with the name drawn over it.</summary>
public static class Title
{
    public static GameObject Add(Transform parent, Vector2 center, float scale)
    {
        var banner = Ui.Image(parent, "TitleBanner", Art.UI("TitleBanner"), center, new Vector2(900, 260) * scale);
        banner.preserveAspect = true;
        var text = Ui.Label(banner.transform, "TitleText", "Tidy Rooms", center, new Vector2(760, 170) * scale, (int)(120 * scale), Palette.Red);
        text.face = FontFace.Display;
        ((RectTransform)text.transform).Stretch();
        text.outline = Palette.Ink;
        return banner.gameObject;
    }
}
