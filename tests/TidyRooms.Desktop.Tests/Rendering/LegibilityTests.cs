using SkiaSharp;
using TidyRooms.Engine;
using TidyRooms.Testing;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// Every label a player sees, at 1280 × 800, stands out from what is drawn behind it: its colour against the picture
/// under its letters (or against its own outline) reaches the contrast that readable text needs: 4.5 : 1, or 3 : 1 for
/// letters of 18.7 px and more (large bold text). Letters that lean on their outline still need a fill that stands
/// apart from the ground: a fill of about the ground's own colour leaves only the outline to see, and the word reads as
/// hollow letters. The frames are painted without a window, as the renderer lays them out.
/// Set TIDY_ROOMS_TOUR_SHOTS to a folder to keep every painted stop as a PNG.
/// </summary>
public sealed class LegibilityTests
{
    const int Width = 1280;
    const int Height = 800;
    const float LargeText = 18.66f;

    /// <summary>Below this the fill of outlined letters is lost in the ground under them (the game's outlined titles stand 2 : 1 and more apart).</summary>
    const double HollowBelow = 1.5;

    [Fact]
    public void Every_label_of_every_scene_reads_clearly_on_what_is_behind_it_at_1280x800()
    {
        var shots = Environment.GetEnvironmentVariable("TIDY_ROOMS_TOUR_SHOTS");
        var faint = new List<string>();
        var checkedLabels = 0;
        using var frame = new SoftwareFrame();
        var stop = 0;
        ScreenTour.Run(Width, Height, (game, name) =>
        {
            var (picture, labels) = frame.Paint(game.World, Width, Height);
            stop++;
            if (!string.IsNullOrEmpty(shots))
            {
                Directory.CreateDirectory(shots);
                using var data = picture.Encode(SKEncodedImageFormat.Png, 90);
                File.WriteAllBytes(Path.Combine(shots, $"{stop:D2} {name.Replace(':', ' ').Replace(',', ' ')}.png"), data.ToArray());
            }
            foreach (var l in labels.Where(l => !l.Hidden && !string.IsNullOrWhiteSpace(l.Label.text)))
            {
                checkedLabels++;
                var (ratio, need) = Contrast(l);
                if (ratio < need)
                {
                    faint.Add($"{name}: {LabelMeasure.PathOf(l.Label.gameObject)} \"{l.Label.text}\" contrast {ratio:F2} < {need}");
                }
                else if (l.Label.outline is not null && FillAgainstGround(l) is var fill && fill < HollowBelow)
                {
                    faint.Add($"{name}: {LabelMeasure.PathOf(l.Label.gameObject)} \"{l.Label.text}\" reads as hollow letters: its fill is {fill:F2} : 1 from the ground");
                }
            }
            foreach (var l in labels)
            {
                l.Behind.Dispose();
            }
            picture.Dispose();
        });

        Assert.True(checkedLabels > 150, $"only {checkedLabels} labels were checked");
        Assert.True(faint.Count == 0, string.Join('\n', faint.Distinct()));
    }

    /// <summary>The label's contrast (the lowest tenth over where its letters lie) and what it needs.</summary>
    static (double Ratio, double Need) Contrast(LabelBackdrop l)
    {
        var text = l.Label;
        var need = PixelSize(l) >= LargeText ? 3.0 : 4.5;
        if (text.outline is { } o && Ratio(Linear(l.Color), Linear(o)) >= need)
        {
            return (Ratio(Linear(l.Color), Linear(o)), need); // the outline is the letters' own background
        }
        var samples = LetterContrasts(l);
        return (samples.Count == 0 ? double.PositiveInfinity : samples[samples.Count / 10], need);
    }

    /// <summary>How far the letters' fill stands from the ground under most of them (the middle sample).</summary>
    static double FillAgainstGround(LabelBackdrop l)
    {
        var samples = LetterContrasts(l);
        return samples.Count == 0 ? double.PositiveInfinity : samples[samples.Count / 2];
    }

    static float PixelSize(LabelBackdrop l) => l.Label.fontSize * l.Quad.Width / Math.Max(1f, l.Label.rectTransform.rect.width);

    /// <summary>The letters' colour against the picture behind them, at points over where the letters lie, lowest first.</summary>
    static List<double> LetterContrasts(LabelBackdrop l)
    {
        var samples = new List<double>();
        var (x0, y0, w, h) = LetterBox(l, PixelSize(l));
        for (var j = 0; j < 6; j++)
        {
            for (var i = 0; i < 24; i++)
            {
                var x = (int)(x0 + w * (i + 0.5f) / 24f);
                var y = (int)(y0 + h * (j + 0.5f) / 6f);
                if (x < 0 || y < 0 || x >= l.Behind.Width || y >= l.Behind.Height)
                {
                    continue;
                }
                var bg = l.Behind.GetPixel(x, y);
                var back = (bg.Red / 255.0, bg.Green / 255.0, bg.Blue / 255.0);
                var a = l.Color.a;
                var ink = (a * l.Color.r + (1 - a) * back.Item1, a * l.Color.g + (1 - a) * back.Item2, a * l.Color.b + (1 - a) * back.Item3);
                samples.Add(Ratio(Lum(ink), Lum(back)));
            }
        }
        samples.Sort();
        return samples;
    }

    /// <summary>Where the letters are, about: lines by their length in the label's alignment (window pixels).</summary>
    static (float X, float Y, float W, float H) LetterBox(LabelBackdrop l, float px)
    {
        var (bx, by, bw, bh) = l.Quad.Bounds();
        var lines = l.Label.text.Split('\n');
        var widest = 0f;
        var count = 0;
        foreach (var line in lines)
        {
            var est = line.Length * 0.5f * px; // the bold face's letters average about half their size
            var wraps = Math.Max(1, (int)MathF.Ceiling(est / Math.Max(1f, bw)));
            count += wraps;
            widest = Math.Max(widest, Math.Min(bw, est));
        }
        var height = Math.Min(bh, px * (1 + (count - 1) * 1.1f));
        var align = (int)l.Label.alignment;
        var x = (align % 3) switch { 0 => bx, 1 => bx + (bw - widest) / 2, _ => bx + bw - widest };
        var y = (align / 3) switch { 0 => by, 1 => by + (bh - height) / 2, _ => by + bh - height };
        // the middle of the letters, not the space above capitals and below the baseline
        return (x, y + height * 0.15f, widest, height * 0.7f);
    }

    static double Linear(Engine.Color c) => Lum((c.r, c.g, c.b));

    static double Lum((double R, double G, double B) c)
    {
        static double L(double v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * L(c.R) + 0.7152 * L(c.G) + 0.0722 * L(c.B);
    }

    static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
}
