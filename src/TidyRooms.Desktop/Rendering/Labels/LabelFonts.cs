using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering.Labels;

/// <summary>
/// The game's two faces: the readable one every label is drawn in, and the rounded one of titles and buttons
/// (<see cref="FontFace"/>). The display face starts smaller (its words are few and large, and its atlas is made
/// again larger when the screen asks for it), so the two atlases together stay small.
/// </summary>
public sealed class LabelFonts : IDisposable
{
    public const string TextResource = "Fonts/Nunito-Bold.ttf";
    public const string DisplayResource = "Fonts/Fredoka-SemiBold.ttf";

    public LabelFonts()
    {
        Text = new FontProvider(TextResource, 96);
        Display = new FontProvider(DisplayResource, 64);
    }

    public FontProvider Text { get; }

    public FontProvider Display { get; }

    public FontProvider For(FontFace face) => face == FontFace.Display ? Display : Text;

    /// <summary>Changes whenever either face is loaded again.</summary>
    public int Generation => Text.Generation * 1000 + Display.Generation;

    /// <summary>Between frames: each face is loaded larger if its labels were drawn much bigger than its base size.</summary>
    public void AfterFrame()
    {
        Text.AfterFrame();
        Display.AfterFrame();
    }

    public void Dispose()
    {
        Text.Dispose();
        Display.Dispose();
    }
}
