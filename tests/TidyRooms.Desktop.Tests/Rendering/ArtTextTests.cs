using System.Xml.Linq;

namespace TidyRooms.Desktop.Tests;

/// <summary>
/// The game ships without the SVG reader's text shaper (HarfBuzz's native library): that holds only while no art
/// draws text, which the labels do instead.
/// </summary>
public sealed class ArtTextTests
{
    [Fact]
    public void No_art_has_text_for_the_reader_to_shape()
    {
        var assets = new[] { typeof(Game.GameSetup).Assembly, typeof(Hosting.DesktopHost).Assembly };
        var withText = new List<string>();
        var read = 0;
        foreach (var assembly in assets)
        {
            foreach (var name in assembly.GetManifestResourceNames().Where(n => n.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)))
            {
                using var stream = assembly.GetManifestResourceStream(name)!;
                var svg = XDocument.Load(stream);
                read++;
                if (svg.Descendants().Any(e => e.Name.LocalName is "text" or "tspan" or "textPath"))
                {
                    withText.Add(name);
                }
            }
        }
        Assert.True(read > 100, $"only {read} SVGs found");
        Assert.Empty(withText);
    }
}
