using System.Numerics;
using Raylib_cs;
using TidyRooms.Desktop.Hosting;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// Takes and keeps the pictures of the world the game asks for (<see cref="WorldPictures"/>): the world's pass of a
/// frame is painted into a texture of the window's size, and the drawing area's part of it is kept in a texture of
/// its own, top row first as every texture the renderer draws. Freed when the game lets them go, or with the scene.
/// </summary>
public sealed class WorldPictureKeeper : IDisposable
{
    readonly Dictionary<string, RenderTexture2D> _kept = new(StringComparer.Ordinal);

    /// <summary>The kept texture of that picture, or null.</summary>
    public (uint Id, int Width, int Height)? Find(string assetPath)
    {
        if (!WorldPictures.IsPicture(assetPath) || !_kept.TryGetValue(WorldPictures.NameOf(assetPath), out var rt))
        {
            return null;
        }
        return (rt.Texture.Id, rt.Texture.Width, rt.Texture.Height);
    }

    /// <summary>Frees what the game let go, and takes what it asked for with <paramref name="paintWorld"/> (which paints in window pixels).</summary>
    public void Update(World world, Letterbox area, Action paintWorld)
    {
        foreach (var name in world.Pictures.TakeReleased())
        {
            Free(name);
        }
        var asked = world.Pictures.TakeAsked();
        if (asked.Count == 0)
        {
            return;
        }
        var (w, h) = (Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        var whole = Raylib.LoadRenderTexture(w, h);
        Raylib.BeginTextureMode(whole);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        paintWorld();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        foreach (var name in asked)
        {
            Free(name);
            var part = Raylib.LoadRenderTexture(Math.Max(1, area.Width), Math.Max(1, area.Height));
            Raylib.BeginTextureMode(part);
            // a render texture keeps its rows bottom up; copied across once more, the kept one has them top down
            var source = new Rectangle(area.X, h - area.Y - area.Height, area.Width, area.Height);
            Raylib.DrawTexturePro(whole.Texture, source, new Rectangle(0, 0, area.Width, area.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
            Raylib.EndTextureMode();
            _kept[name] = part;
        }
        Raylib.UnloadRenderTexture(whole);
    }

    void Free(string name)
    {
        if (_kept.Remove(name, out var rt))
        {
            Raylib.UnloadRenderTexture(rt);
        }
    }

    public void Dispose()
    {
        foreach (var rt in _kept.Values)
        {
            Raylib.UnloadRenderTexture(rt);
        }
        _kept.Clear();
    }
}
