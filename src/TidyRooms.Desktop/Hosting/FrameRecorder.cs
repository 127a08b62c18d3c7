using System.Globalization;
using Raylib_cs;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Hosting;

/// <summary>
/// Frame sequences for looking at motion: TIDY_ROOMS_RECORD=&lt;folder&gt; writes every few frames (TIDY_ROOMS_RECORD_EVERY,
/// 3 by default) as numbered PNGs, from TIDY_ROOMS_RECORD_FROM seconds of game time (0 by default) for
/// TIDY_ROOMS_RECORD_FOR seconds (10 by default). While it records, every frame advances the game by exactly a
/// sixtieth of a second, however long writing the picture took, so the pictures are the frames a player would see.
/// </summary>
public sealed class FrameRecorder
{
    public const float Step = 1f / 60f;

    readonly string _folder;
    readonly int _every;
    readonly float _from;
    readonly float _until;
    float _gameTime;
    int _frame;
    int _written;

    FrameRecorder(string folder, int every, float from, float seconds)
    {
        _folder = folder;
        _every = every;
        _from = from;
        _until = from + seconds;
    }

    /// <summary>The recorder the environment asks for, or null.</summary>
    public static FrameRecorder? FromEnvironment()
    {
        var folder = Environment.GetEnvironmentVariable("TIDY_ROOMS_RECORD");
        if (string.IsNullOrWhiteSpace(folder))
        {
            return null;
        }
        var every = (int)Number("TIDY_ROOMS_RECORD_EVERY", 3, 1, 600);
        var from = Number("TIDY_ROOMS_RECORD_FROM", 0, 0, 3600);
        var seconds = Number("TIDY_ROOMS_RECORD_FOR", 10, 0, 600);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Frames can't be recorded to {folder} ({e.Message}).");
            return null;
        }
        Debug.Log($"Recording every {every}. frame to {Path.GetFullPath(folder)} from {from} s for {seconds} s of game time.");
        return new FrameRecorder(Path.GetFullPath(folder), every, from, seconds);
    }

    static float Number(string name, float fallback, float min, float max)
    {
        var text = Environment.GetEnvironmentVariable(name);
        if (string.IsNullOrWhiteSpace(text))
        {
            return fallback;
        }
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= min && v <= max)
        {
            return v;
        }
        Debug.LogWarning($"{name}='{text}' is not a number from {min} to {max}; {fallback} is used.");
        return fallback;
    }

    /// <summary>After the frame is drawn, before it is shown: writes it when it is one of the recorded frames.</summary>
    public void AfterDraw()
    {
        _gameTime += Step;
        _frame++;
        if (_gameTime < _from || _gameTime > _until || _frame % _every != 0)
        {
            return;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var path = Path.Combine(_folder, $"frame-{_frame:D5}.png");
        if (!Raylib.ExportImage(image, path) && _written == 0)
        {
            Debug.LogWarning($"A recorded frame couldn't be written to {path}.");
        }
        _written++;
        Raylib.UnloadImage(image);
    }
}
