using System.Globalization;
using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game.State;

namespace TidyRooms.Game.Content;

/// <summary>The purse on a screen: a pill with a coin and the number of coins, counting up when coins come in.</summary>
public static class PurseBadge
{
    public const string Name = "Purse";

    /// <summary>A purse pill centred at <paramref name="center"/> (reference pixels, kept at its distance to <paramref name="pin"/>).</summary>
    public static PurseView Build(Transform parent, Vector2 center, Vector2 size, Pin pin, int fontSize)
    {
        var node = Ui.Node(parent, Name, center, size, pin);
        Ui.FullImage(node.transform, "Pill", Art.UI("Pill"));
        // children of a node are placed as if its centre were the screen's
        var mid = new Vector2(960, 540);
        var coin = size.Y * 0.78f;
        Ui.Image(node.transform, "Coin", Art.UI("Coin"), mid + new Vector2(-size.X / 2 + size.Y * 0.55f, 0), new Vector2(coin, coin)).preserveAspect = true;
        var textWidth = size.X - size.Y * 1.15f;
        var label = Ui.Label(node.transform, "TextCoins", "0", mid + new Vector2(size.X / 2 - textWidth / 2 - size.Y * 0.2f, 2), new Vector2(textWidth, size.Y * 0.9f), fontSize, Palette.Ink,
            align: TextAnchor.MiddleRight);
        var view = node.AddComponent<PurseView>();
        view.label = label;
        return view;
    }
}

/// <summary>Shows the purse; when it grows while shown, the number counts up to it and the pill swells a little.</summary>
public sealed class PurseView : Behaviour
{
    public Text? label;

    /// <summary>Seconds the count-up takes, however many coins came in.</summary>
    public const float CountSeconds = 0.8f;

    int _shown = -1;
    int _from;
    int _to;
    float _t = 1f;

    /// <summary>The number on the pill now.</summary>
    public int Shown => _shown;

    protected override void Start() => Show(Purse.Coins);

    protected override void Update()
    {
        var coins = Purse.Coins;
        if (coins != _to)
        {
            if (coins > _shown && _shown >= 0)
            {
                _from = _shown;
                _t = 0f;
            }
            else
            {
                _t = 1f;
            }
            _to = coins;
        }
        if (_t >= 1f)
        {
            if (_shown != _to)
            {
                Show(_to);
            }
            return;
        }
        _t = Math.Min(1f, _t + Time.deltaTime / CountSeconds);
        Show(_from + (int)MathF.Round((_to - _from) * _t));
        // the number swells, not the pill: a pill that is a button has its own press animation
        var swell = 1f + 0.18f * MathF.Sin(_t * MathF.PI);
        if (label is not null)
        {
            label.transform.localScale = new Vector3(swell, swell, 1f);
        }
    }

    void Show(int coins)
    {
        _shown = coins;
        if (_t >= 1f)
        {
            _to = coins;
            if (label is not null)
            {
                label.transform.localScale = Vector3.One;
            }
        }
        if (label is not null)
        {
            // the count-up shows each number for several frames: a new string only when the number changes
            Span<char> digits = stackalloc char[11];
            if (!coins.TryFormat(digits, out var length, default, CultureInfo.InvariantCulture))
            {
                label.text = coins.ToString(CultureInfo.InvariantCulture);
            }
            else if (!label.text.AsSpan().SequenceEqual(digits[..length]))
            {
                label.text = new string(digits[..length]);
            }
        }
    }
}
