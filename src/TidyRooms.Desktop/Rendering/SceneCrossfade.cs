using System.Numerics;
using Raylib_cs;
using TidyRooms.Engine;
using RColor = Raylib_cs.Color;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// The picture side of a scene change: the last frame before a scene load is drawn whole into a texture of the
/// window's size (and from there to the window), and while the engine's <see cref="SceneFade"/> runs every frame is
/// drawn whole with that picture over the new scene, fading out. The texture is freed as soon as the fade is over,
/// and that frame too is drawn whole, so no trace of the old picture stays.
/// </summary>
public sealed class SceneCrossfade : IDisposable
{
    RenderTexture2D _picture;
    bool _held;
    bool _capturing;

    /// <summary>A scene replaces this one at the next frame (a load asked for behind an ad waits for the ad to close).</summary>
    static bool Leaving(World world) => world.Scenes.HasPendingLoad && !world.Suspended;

    /// <summary>This frame must be drawn whole: it is kept for the fade, or the fade shows over it, or it ends the fade.</summary>
    public bool DrawsWhole(World world) => Leaving(world) || _held;

    /// <summary>Before a whole frame is drawn: when a scene replaces this one at the next frame, the frame goes into the kept picture.</summary>
    public void BeginFrame(World world)
    {
        _capturing = Leaving(world);
        if (!_capturing)
        {
            return;
        }
        var (w, h) = (Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()));
        if (_held && (_picture.Texture.Width != w || _picture.Texture.Height != h))
        {
            Free();
        }
        if (!_held)
        {
            _picture = Raylib.LoadRenderTexture(w, h);
            _held = true;
        }
        Raylib.BeginTextureMode(_picture);
    }

    /// <summary>After the frame is drawn: shows the captured frame, or the old scene's picture over the new one.</summary>
    public void EndFrame(World world)
    {
        if (_capturing)
        {
            _capturing = false;
            Raylib.EndTextureMode();
            Draw(1f);
            return;
        }
        if (!_held)
        {
            return;
        }
        var fade = world.Scenes.Fade;
        if (fade.Running)
        {
            Draw(fade.Alpha);
        }
        else
        {
            Free();
        }
    }

    void Draw(float alpha)
    {
        var tex = _picture.Texture;
        var a = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // a render texture is stored bottom up: drawn with its rows turned over
        Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            Vector2.Zero, 0f, new RColor(a, a, a, a));
        Raylib.EndBlendMode();
    }

    void Free()
    {
        if (_held)
        {
            Raylib.UnloadRenderTexture(_picture);
            _held = false;
        }
    }

    public void Dispose() => Free();
}
