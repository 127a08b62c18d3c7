using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering.Frames;

/// <summary>
/// Everything one draw command's pixels depend on, in window pixels: two equal ones paint the same pixels. The
/// texture is the one the command draws with this frame (a stand-in and the art that replaces it differ), the colour
/// as the bytes it is drawn with, a label by its text and letter size, and the scissor it is drawn in.
/// </summary>
public readonly record struct Drawn(
    DrawKind Kind,
    Quad Quad,
    uint Texture,
    int TextureWidth,
    int TextureHeight,
    uint Color,
    bool FlipX,
    bool FlipY,
    float U0,
    float U1,
    float V0,
    float V1,
    bool Radial,
    float RadialAmount,
    int RadialOrigin,
    string? Text,
    float FontSize,
    TextAnchor Alignment,
    uint Outline,
    Vector2 LocalSize,
    PixelRect Scissor);
