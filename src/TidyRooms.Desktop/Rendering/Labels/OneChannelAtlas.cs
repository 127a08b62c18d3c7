using System.Runtime.InteropServices;
using Raylib_cs;

namespace TidyRooms.Desktop.Rendering.Labels;

/// <summary>
/// A label atlas in one byte a pixel instead of two. The atlas holds white letters premultiplied by their coverage,
/// so its grey and its alpha are the same byte: kept once, in a single-channel texture that GL hands out as all four
/// channels, it draws exactly the same pixels in half the memory (2 MiB less for the two faces at 1080p). GL's texture
/// parameters are reached through GLX; where there is none (not Linux, no GL library) the atlas stays two-channel.
/// Main thread, with the window's GL context current.
/// </summary>
static unsafe partial class OneChannelAtlas
{
    const int Texture2D = 0x0DE1;
    const int SwizzleRgba = 0x8E46;
    const int Red = 0x1903;

    static delegate* unmanaged<int, int, int*, void> _texParameteriv;
    static bool _looked;

    /// <summary>The atlas <paramref name="greyAlpha"/> (premultiplied grey and alpha) on the GPU in one channel, or null where that cannot be done.</summary>
    public static Texture2D? Upload(Image greyAlpha)
    {
        if (greyAlpha.Format != PixelFormat.UncompressedGrayAlpha || !Find())
        {
            return null;
        }
        var pixels = greyAlpha.Width * greyAlpha.Height;
        var one = new Image
        {
            Data = Raylib.MemAlloc((uint)pixels),
            Width = greyAlpha.Width,
            Height = greyAlpha.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedGrayscale,
        };
        var from = (byte*)greyAlpha.Data;
        var to = (byte*)one.Data;
        for (var i = 0; i < pixels; i++)
        {
            to[i] = from[2 * i + 1];
        }
        var texture = Raylib.LoadTextureFromImage(one);
        Raylib.UnloadImage(one);
        if (texture.Id == 0)
        {
            return null;
        }
        // Raylib gives a one-channel texture an alpha of 1; here the channel is the alpha too
        var all = stackalloc int[] { Red, Red, Red, Red };
        Rlgl.EnableTexture(texture.Id);
        _texParameteriv(Texture2D, SwizzleRgba, all);
        Rlgl.DisableTexture();
        return texture;
    }

    static bool Find()
    {
        if (!_looked)
        {
            _looked = true;
            try
            {
                if (OperatingSystem.IsLinux())
                {
                    _texParameteriv = (delegate* unmanaged<int, int, int*, void>)glXGetProcAddressARB("glTexParameteriv"u8);
                }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                _texParameteriv = null;
            }
        }
        return _texParameteriv != null;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetProcAddressARB(ReadOnlySpan<byte> name);
}
