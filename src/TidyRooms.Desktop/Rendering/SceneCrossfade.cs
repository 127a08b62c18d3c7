using System.Numerics;
using Raylib_cs;
using TidyRooms.Engine;
using RColor = Raylib_cs.Color;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// The picture side of a scene change: the last frame before a scene load is drawn whole and read back from the
/// window; the next frame puts it in a texture, and while the engine's <see cref="SceneFade"/> runs every frame is
/// drawn whole with that picture over the new scene, fading out, and the frame after it too, so no trace of it stays.
/// The texture and the pixels read go as soon as they are done with. (A render texture drawn into would do the same
/// without the read, but the software GL driver keeps the memory of a second framebuffer's drawing for good.)
/// </summary>
public sealed class SceneCrossfade : IDisposable
{
    Raylib_cs.Image _read;
    bool _hasRead;
    Texture2D _picture;
    bool _hasPicture;
    bool _showing;

    /// <summary>A scene replaces this one at the next frame (a load asked for behind an ad waits for the ad to close).</summary>
    static bool Leaving(World world) => world.Scenes.HasPendingLoad && !world.Suspended;

    /// <summary>This frame must be drawn whole: it is kept for the fade, or the fade shows over it, or it ends the fade.</summary>
    public bool DrawsWhole(World world) => Leaving(world) || _showing;

    /// <summary>After a whole frame is drawn: keeps it when a scene replaces this one next; while the fade runs, draws it over the frame.</summary>
    public void AfterFrame(World world)
    {
        if (Leaving(world))
        {
            Free();
            Rlgl.DrawRenderBatchActive();
            _read = Raylib.LoadImageFromScreen();
            _hasRead = true;
            _showing = true;
            return;
        }
        if (!_showing)
        {
            return;
        }
        if (_hasRead)
        {
            // the load's own frame, which waits for the new scene's art anyway: the picture goes up now
            _picture = Raylib.LoadTextureFromImage(_read);
            _hasPicture = true;
            Raylib.UnloadImage(_read);
            _hasRead = false;
        }
        var fade = world.Scenes.Fade;
        if (fade.Running && _hasPicture)
        {
            Draw(fade.Alpha);
            return;
        }
        _showing = false; // this frame, drawn whole without it, is the first clean one
        Free();
    }

    void Draw(float alpha)
    {
        var a = (byte)Math.Clamp((int)MathF.Round(alpha * 255f), 0, 255);
        Raylib.EndScissorMode();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(_picture, new Rectangle(0, 0, _picture.Width, _picture.Height), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
            Vector2.Zero, 0f, new RColor(a, a, a, a));
        Raylib.EndBlendMode();
    }

    void Free()
    {
        var freed = _hasRead || _hasPicture;
        if (_hasRead)
        {
            Raylib.UnloadImage(_read);
            _hasRead = false;
        }
        if (_hasPicture)
        {
            Raylib.UnloadTexture(_picture);
            _hasPicture = false;
        }
        if (freed)
        {
            Platform.SystemMemory.GiveBackFreed();
        }
    }

    public void Dispose() => Free();
}
