using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Rendering;

/// <summary>Turns images and labels into draw commands from their quads: colour, aspect, fill.</summary>
public sealed class GraphicCommands(SvgPictures pictures)
{
    /// <summary>An alpha at or below this draws nothing.</summary>
    public const float Invisible = 0.002f;

    /// <summary>The alpha a graphic is drawn with: its colour's and tint's, faded by its canvas groups.</summary>
    public static float ShownAlpha(Graphic g) => (g.color * g.Tint).a * g.GroupAlpha();

    /// <summary>The command for a graphic over <paramref name="quad"/>, or false when it draws nothing.</summary>
    public bool TryMake(Graphic g, Quad quad, out DrawCommand cmd)
    {
        var color = g.color * g.Tint;
        color = color.WithAlpha(ShownAlpha(g));
        cmd = default;
        if (color.a <= Invisible)
        {
            return false;
        }
        switch (g)
        {
            case Image image:
                return TryImage(image, quad, color, out cmd);
            case Engine.Text text:
                cmd = DrawCommand.Whole(DrawKind.Label, quad, color);
                cmd.Text = text;
                cmd.LocalSize = text.rectTransform.rect.size;
                return true;
            default:
                return false;
        }
    }

    bool TryImage(Image image, Quad quad, Engine.Color color, out DrawCommand cmd)
    {
        var sprite = image.sprite;
        if (sprite is not null && image.preserveAspect)
        {
            quad = Fit(quad, AspectOf(sprite));
        }
        cmd = DrawCommand.Whole(sprite is null ? DrawKind.Plain : DrawKind.Picture, quad, color);
        cmd.Asset = sprite?.AssetPath;
        if (image.type != ImageType.Filled)
        {
            return true;
        }
        var amount = Math.Clamp(image.fillAmount, 0f, 1f);
        if (amount <= 0f)
        {
            return false;
        }
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                (cmd.U0, cmd.U1) = image.fillOrigin == 1 ? (1f - amount, 1f) : (0f, amount);
                break;
            case FillMethod.Vertical:
                (cmd.V0, cmd.V1) = image.fillOrigin == 1 ? (1f - amount, 1f) : (0f, amount);
                break;
            default:
                cmd.Radial = amount < 1f;
                cmd.RadialAmount = amount;
                cmd.RadialOrigin = image.fillOrigin;
                break;
        }
        return true;
    }

    /// <summary>The shape an image keeps: the picture's own (a UI sprite's size is only a placeholder), else the sprite's size.</summary>
    public Vector2 AspectOf(Sprite sprite) => pictures.NaturalSize(sprite.AssetPath) ?? sprite.Size;

    /// <summary>The largest centred part of a quad with the sprite's aspect.</summary>
    public static Quad Fit(Quad quad, Vector2 spriteSize)
    {
        var w = quad.Width;
        var h = quad.Height;
        if (w <= 0 || h <= 0 || spriteSize.X <= 0 || spriteSize.Y <= 0)
        {
            return quad;
        }
        var rectAspect = w / h;
        var spriteAspect = spriteSize.X / spriteSize.Y;
        if (rectAspect > spriteAspect)
        {
            var f = spriteAspect / rectAspect;
            return quad.Part(0.5f - f / 2f, 0.5f + f / 2f, 0f, 1f);
        }
        var g = rectAspect / spriteAspect;
        return quad.Part(0f, 1f, 0.5f - g / 2f, 0.5f + g / 2f);
    }
}
