using Raylib_cs;

namespace TidyRooms.BareWindow;

/// <summary>
/// The yardstick of the start-up benchmark: a Raylib-cs window of the game's size and flags that draws a plain
/// picture every frame and nothing else. Usage: TidyRooms.BareWindow [width height].
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        var width = args.Length >= 2 && int.TryParse(args[0], out var w) ? w : 1280;
        var height = args.Length >= 2 && int.TryParse(args[1], out var h) ? h : 720;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Bare window");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        while (!Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(250, 240, 225, 255));
            Raylib.DrawRectangle(width / 4, height / 4, width / 2, height / 2, new Color(200, 80, 70, 255));
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }
}
