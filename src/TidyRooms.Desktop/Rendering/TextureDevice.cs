using Raylib_cs;
using SkiaSharp;

namespace TidyRooms.Desktop.Rendering;

/// <summary>Where the texture cache's textures live: the GPU in the game, a stand-in where there is no window.</summary>
public interface ITextureDevice
{
    /// <summary>Main thread: a texture of premultiplied RGBA pixels, drawn smooth and clamped at its edges.</summary>
    Texture2D Upload(SKBitmap pixels);

    /// <summary>Main thread: an empty texture of that size, to be filled by <see cref="Write"/> a band at a time.</summary>
    Texture2D Create(int width, int height);

    /// <summary>Main thread: copies <paramref name="rows"/> rows of the pixels from <paramref name="top"/> on into the texture.</summary>
    void Write(Texture2D texture, SKBitmap pixels, int top, int rows);

    void Free(Texture2D texture);
}

/// <summary>Textures on the GPU through Raylib.</summary>
public sealed class RaylibTextureDevice : ITextureDevice
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    public unsafe Texture2D Upload(SKBitmap pixels)
    {
        // Premultiplied, as Skia drew it: the renderer blends premultiplied, so the pixels go up unconverted.
        var image = new Image { Data = (void*)pixels.GetPixels(), Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = Format };
        return Smooth(Raylib.LoadTextureFromImage(image));
    }

    public unsafe Texture2D Create(int width, int height)
    {
        var id = Rlgl.LoadTexture(null, width, height, Format, 1);
        return Smooth(new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = Format });
    }

    public unsafe void Write(Texture2D texture, SKBitmap pixels, int top, int rows) =>
        Raylib.UpdateTextureRec(texture, new Rectangle(0, top, pixels.Width, rows), (byte*)pixels.GetPixels() + ((long)top * pixels.RowBytes));

    public void Free(Texture2D texture) => Raylib.UnloadTexture(texture);

    static Texture2D Smooth(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
