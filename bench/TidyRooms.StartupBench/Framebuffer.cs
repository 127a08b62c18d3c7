using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;

namespace TidyRooms.StartupBench;

/// <summary>
/// The screen of an Xvfb started with -fbdir: its framebuffer is a memory-mapped XWD file, so what any program shows
/// can be read here without asking the X server, at the moment a drawing into a window is reported.
/// </summary>
public sealed unsafe class Framebuffer : IDisposable
{
    /// <summary>Samples per row and column of a frame's signature.</summary>
    public const int GridX = 96, GridY = 54;

    readonly MemoryMappedFile _file;
    readonly MemoryMappedViewAccessor _view;
    readonly byte* _pixels;
    readonly int _stride;

    public Framebuffer(string path)
    {
        _file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        _view = _file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        byte* p = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
        p += _view.PointerOffset;
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(new ReadOnlySpan<byte>(p + i * 4, 4));
        var headerSize = (int)Field(0);
        Width = (int)Field(4);
        Height = (int)Field(5);
        var bitsPerPixel = (int)Field(11);
        _stride = (int)Field(12);
        var colours = (int)Field(19);
        if (bitsPerPixel != 32)
        {
            throw new InvalidOperationException($"The screen has {bitsPerPixel} bits per pixel; start Xvfb with a depth of 24.");
        }
        _pixels = p + headerSize + colours * 12;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A grid of pixels spread over the screen (0xRRGGBB).</summary>
    public void Sample(uint[] into)
    {
        for (var gy = 0; gy < GridY; gy++)
        {
            var y = (gy * 2 + 1) * Height / (GridY * 2);
            var row = (uint*)(_pixels + (long)y * _stride);
            for (var gx = 0; gx < GridX; gx++)
            {
                into[gy * GridX + gx] = row[(gx * 2 + 1) * Width / (GridX * 2)] & 0xFFFFFF;
            }
        }
    }

    /// <summary>A hash of every pixel of a rectangle (screen pixels, clamped to the screen).</summary>
    public ulong HashOf(int x, int y, int width, int height)
    {
        var hash = 14695981039346656037UL;
        for (var row = Math.Max(0, y); row < Math.Min(Height, y + height); row++)
        {
            var pixels = (uint*)(_pixels + (long)row * _stride);
            for (var col = Math.Max(0, x); col < Math.Min(Width, x + width); col++)
            {
                hash = (hash ^ (pixels[col] & 0xFFFFFF)) * 1099511628211UL;
            }
        }
        return hash;
    }

    /// <summary>True when every sample is the same colour (give or take rounding).</summary>
    public static bool IsFlat(uint[] s)
    {
        foreach (var c in s)
        {
            if (Differs(c, s[0], 3))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The share of samples that differ clearly between two frames.</summary>
    public static double Changed(uint[] a, uint[] b)
    {
        var n = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (Differs(a[i], b[i], 24))
            {
                n++;
            }
        }
        return n / (double)a.Length;
    }

    static bool Differs(uint a, uint b, int tolerance) =>
        Math.Abs((int)(a & 0xFF) - (int)(b & 0xFF)) > tolerance
        || Math.Abs((int)((a >> 8) & 0xFF) - (int)((b >> 8) & 0xFF)) > tolerance
        || Math.Abs((int)((a >> 16) & 0xFF) - (int)((b >> 16) & 0xFF)) > tolerance;

    public void Dispose()
    {
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _file.Dispose();
    }
}
