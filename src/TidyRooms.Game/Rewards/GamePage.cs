using System.Reflection;
using TidyRooms.Engine;

namespace TidyRooms.Game.Rewards;

/// <summary>
/// The game's own web page: the rate prompt opens it, and the package's desktop entry and AppStream file name it.
/// It is one setting, <c>GamePage</c> in Directory.Build.props, which the build writes into this assembly and the
/// packaging scripts read. A build without it has no page: the prompt then thanks the player and opens nothing.
/// </summary>
public static class GamePage
{
    /// <summary>The page this build was made with; "" when it has none (or an address that is not a web page).</summary>
    public static readonly string Built = Checked(typeof(GamePage).Assembly
        .GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == "GamePage")?.Value);

    /// <summary>The page the rate prompt opens in this run ("" for none); a test may give another.</summary>
    public static string Address { get; set; } = Built;

    /// <summary>How the prompt names the page: the address without its scheme, "www." and closing slash.</summary>
    public static string Shown(string address)
    {
        var shown = address;
        foreach (var prefix in new[] { "https://", "http://", "www." })
        {
            if (shown.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
            {
                shown = shown[prefix.Length..];
            }
        }
        return shown.TrimEnd('/');
    }

    static string Checked(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            return "";
        }
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
        {
            return address;
        }
        Debug.LogWarning($"The game's page '{address}' is not a web address; the rate prompt opens no page.");
        return "";
    }
}
