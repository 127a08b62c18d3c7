namespace TidyRooms.Engine;

/// <summary>
/// Pictures of the world as it is drawn at a moment (the world's pass: sprites, world canvases, particles; not the
/// screen's canvases), taken by the host when the game asks and kept under a name until the game lets them go or the
/// scene changes. A game shows one through <see cref="SpriteOf"/> in an image of a screen canvas that covers the
/// screen. A world without a host that draws never has one (the image then draws nothing), and the game's timing is
/// the same either way.
/// </summary>
public sealed class WorldPictures
{
    /// <summary>Asset paths of pictures of the world start with this.</summary>
    public const string Prefix = "world-picture:";

    readonly List<string> _asked = [];
    readonly List<string> _released = [];
    readonly HashSet<string> _kept = [];

    /// <summary>Asks for a picture of the world as the next drawn frame shows it.</summary>
    public void Take(string name)
    {
        if (!_asked.Contains(name))
        {
            _asked.Add(name);
        }
    }

    /// <summary>True once the host has taken the picture (and until it is let go).</summary>
    public bool Has(string name) => _kept.Contains(name);

    /// <summary>The game no longer needs the picture.</summary>
    public void Release(string name)
    {
        _asked.Remove(name);
        if (_kept.Remove(name))
        {
            _released.Add(name);
        }
    }

    /// <summary>A sprite that draws the picture of that name, stretched over the image that shows it.</summary>
    public static Sprite SpriteOf(string name) => new(name, Prefix + name, System.Numerics.Vector2.One);

    /// <summary>True for the asset path of a picture of the world.</summary>
    public static bool IsPicture(string assetPath) => assetPath.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>The name in an asset path of a picture of the world.</summary>
    public static string NameOf(string assetPath) => assetPath[Prefix.Length..];

    /// <summary>Host: the pictures asked for since the last call (taken now, they are kept).</summary>
    public IReadOnlyList<string> TakeAsked()
    {
        if (_asked.Count == 0)
        {
            return [];
        }
        var asked = _asked.ToArray();
        _asked.Clear();
        foreach (var name in asked)
        {
            _kept.Add(name);
        }
        return asked;
    }

    /// <summary>Host: the pictures let go since the last call.</summary>
    public IReadOnlyList<string> TakeReleased()
    {
        if (_released.Count == 0)
        {
            return [];
        }
        var released = _released.ToArray();
        _released.Clear();
        return released;
    }

    /// <summary>A new scene keeps none of the old one's pictures.</summary>
    internal void ReleaseAll()
    {
        _asked.Clear();
        _released.AddRange(_kept);
        _kept.Clear();
    }
}
