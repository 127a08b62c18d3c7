using System.Runtime.InteropServices;

namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// Copies what the window shows into a texture on the graphics side (OpenGL's glCopyTexSubImage2D, core since 1.1),
/// without reading the pixels back into memory and sending them up again: at 1080 lines that read alone took about
/// 10 ms of the frame it was made in. Found in the system's OpenGL library; where it is not, <see cref="Available"/> is
/// false and the caller reads the pixels back instead.
/// </summary>
static unsafe class WindowCopy
{
    const uint Texture2D = 0x0DE1;

    static readonly delegate* unmanaged<uint, uint, void> BindTexture;
    static readonly delegate* unmanaged<uint, int, int, int, int, int, int, int, void> CopyTexSubImage2D;

    static WindowCopy()
    {
        foreach (var name in LibraryNames())
        {
            if (NativeLibrary.TryLoad(name, out var lib)
                && NativeLibrary.TryGetExport(lib, "glBindTexture", out var bind)
                && NativeLibrary.TryGetExport(lib, "glCopyTexSubImage2D", out var copy))
            {
                BindTexture = (delegate* unmanaged<uint, uint, void>)bind;
                CopyTexSubImage2D = (delegate* unmanaged<uint, int, int, int, int, int, int, int, void>)copy;
                return;
            }
        }
    }

    static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libOpenGL.so.0"];

    public static bool Available => CopyTexSubImage2D != null;

    /// <summary>
    /// Copies the window's lower-left <paramref name="width"/> × <paramref name="height"/> pixels into the texture (of
    /// at least that size). What is drawn must be sent first; the texture's rows then run bottom up.
    /// </summary>
    public static void Into(uint texture, int width, int height)
    {
        BindTexture(Texture2D, texture);
        CopyTexSubImage2D(Texture2D, 0, 0, 0, 0, 0, width, height);
        BindTexture(Texture2D, 0);
    }
}
