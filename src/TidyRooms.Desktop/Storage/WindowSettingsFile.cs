/*
 * Keeps the window's size, position and full-screen flag in a small JSON file between runs. Load
 * checks what the path names, reads the bytes and hands them to Parse, which reports every kind of
 * bad content as a FormatException, so Load can turn it into a log line and null. Save serialises
 * through Write and leaves the replacement to AtomicFile. Load and Save share only the path and a
 * flag that limits logging, so they may be called in either order.
 */
using System.Text.Json;
using TidyRooms.Desktop.Hosting;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Storage;

/// <summary>
/// "window.json" beside the preferences: <c>{"width":1280,"height":720,"x":100,"y":80,"fullScreen":false}</c>.
/// A missing file means the defaults; a file that cannot be read (or is no regular file: a FIFO would hold the start)
/// gives the defaults with a log line (and is written over at the next save). Saving replaces the file atomically.
/// </summary>
public sealed class WindowSettingsFile(string folder)
{
    public const string FileName = "window.json";

    /// <summary>
    /// Set at the first failed save and not cleared by a later success, so one instance logs at
    /// most one save failure.
    /// </summary>
    bool _saveFailureLogged;

    public string FilePath { get; } = Path.Combine(folder, FileName);

    /// <summary>The remembered placement, or null for the defaults.</summary>
    public WindowPlacement? Load()
    {
        switch (FileKinds.Of(FilePath))
        {
            case FileKind.Missing:
                return null;
            case FileKind.Other:
                // a FIFO would hold the start until someone writes to it
                Debug.LogWarning($"Window settings: {FilePath} is not a regular file; the window opens at its default size, centred.");
                return null;
        }
        byte[] bytes;
        try
        {
            // The file can vanish or become locked after the kind check, so the read needs its own
            // catch; a missing file raises an IOException here.
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Window settings couldn't be read from {FilePath} ({e.Message}); the window opens at its default size, centred.");
            return null;
        }
        try
        {
            return Parse(bytes);
        }
        catch (FormatException e)
        {
            Debug.LogWarning($"Window settings in {FilePath} couldn't be read ({e.Message}); the window opens at its default size, centred.");
            return null;
        }
    }

    /// <summary>Writes the placement; a failure is logged once and the game goes on.</summary>
    public void Save(WindowPlacement placement)
    {
        try
        {
            AtomicFile.Write(FilePath, Write(placement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            if (!_saveFailureLogged)
            {
                _saveFailureLogged = true;
                Debug.LogWarning($"Window settings couldn't be saved to {FilePath} ({e.Message}).");
            }
        }
    }

    static WindowPlacement Parse(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("not a JSON object");
            }
            var width = Int(root, "width") ?? throw new FormatException("no width");
            var height = Int(root, "height") ?? throw new FormatException("no height");
            var x = Int(root, "x");
            var y = Int(root, "y");
            // The switch binds tighter than &&, so it runs only when the property exists: a
            // missing fullScreen gives false, while null, 1 or "true" rejects the whole file.
            var full = root.TryGetProperty("fullScreen", out var f) && f.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new FormatException("'fullScreen' is not true or false"),
            };
            if (width <= 0 || height <= 0)
            {
                throw new FormatException($"the size {width} × {height} is not a window's");
            }
            // A position counts only as a pair: with x 100 and no y, both become null while the
            // size is still used.
            return new WindowPlacement(width, height, x is null || y is null ? null : x, x is null || y is null ? null : y, full);
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    /// <summary>
    /// Null means the property is absent. One that is present but null, text, fractional or beyond
    /// 32 bits, such as 3000000000, throws instead, so even a bad optional x discards the file's
    /// settings.
    /// </summary>
    static int? Int(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var v))
        {
            return null;
        }
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out var i))
        {
            throw new FormatException($"'{name}' is not a whole number");
        }
        return i;
    }

    static byte[] Write(WindowPlacement p)
    {
        using var ms = new MemoryStream();
        // The writer buffers its output, so its block must end, flushing it into the stream,
        // before the newline is added and the array taken.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("width", p.Width);
            w.WriteNumber("height", p.Height);
            // Keeps the pair rule that Parse applies: a lone coordinate is not written.
            if (p.X is { } x && p.Y is { } y)
            {
                w.WriteNumber("x", x);
                w.WriteNumber("y", y);
            }
            w.WriteBoolean("fullScreen", p.FullScreen);
            w.WriteEndObject();
        }
        ms.WriteByte((byte)'\n');
        return ms.ToArray();
    }
}
