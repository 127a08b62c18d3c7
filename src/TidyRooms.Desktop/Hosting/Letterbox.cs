namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// The game's screen inside the window: the whole window for aspects from 4:3 to 12:5 (the widest "21:9"
/// monitors, 2.37 to 2.4:1, included), else the largest centred area at the nearest of those aspects. The margins
/// beside or above and below it are no black bars: the world, and the backdrops that reach the window, go on there.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const float MinAspect = 4f / 3f;
    public const float MaxAspect = 12f / 5f;

    public static Letterbox For(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var aspect = w / (float)h;
        if (aspect < MinAspect)
        {
            var areaH = Math.Max(1, (int)MathF.Round(w / MinAspect));
            return new Letterbox(0, (h - areaH) / 2, w, areaH);
        }
        if (aspect > MaxAspect)
        {
            var areaW = Math.Max(1, (int)MathF.Round(h * MaxAspect));
            return new Letterbox((w - areaW) / 2, 0, areaW, h);
        }
        return new Letterbox(0, 0, w, h);
    }
}
