using System.Numerics;
using Raylib_cs;
using TidyRooms.Engine;
using RColor = Raylib_cs.Color;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// The picture side of a scene change: the last frame before a scene load is drawn whole and copied from the window
/// into a texture (<see cref="WindowCopy"/>; where that is missing, read back and put in a texture on the next frame),
/// and while the engine's <see cref="SceneFade"/> runs every frame is drawn whole with that picture over the new
/// scene, fading out, and the frame after it too, so no trace of it stays. The texture (and the pixels read) go as
/// soon as they are done with. (A render texture drawn into would do the same without a copy, but the software GL
/// driver keeps the memory of a second framebuffer's drawing for good.)
/// </summary>
public sealed class SceneCrossfade : IDisposable
{
    Raylib_cs.Image _read;
    bool _hasRead;
    Texture2D _picture;
    bool _hasPicture;
    bool _showing;

    /// <summary>The picture's rows run bottom up (copied on the graphics side, as the window keeps them).</summary>
    bool _bottomUp;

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
            _showing = true;
            if (WindowCopy.Available)
            {
                var (w, h) = (Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));
                unsafe
                {
                    var id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
                    _picture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                }
                WindowCopy.Into(_picture.Id, w, h);
                _hasPicture = true;
                _bottomUp = true;
                return;
            }
            _read = Raylib.LoadImageFromScreen();
            _hasRead = true;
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
            _bottomUp = false;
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
        var rows = _bottomUp ? -_picture.Height : _picture.Height; // drawn with its rows turned over
        Raylib.DrawTexturePro(_picture, new Rectangle(0, 0, _picture.Width, rows), new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()),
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
