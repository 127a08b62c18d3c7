using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Game.Room;

/// <summary>
/// While a hint shows the tidied room, it is framed as a picture: a border round the view, a ribbon naming it as
/// the tidy room, and a ring that empties as its seconds count down, with the seconds left in it. It is not a pop-up:
/// the hint keeps its own timing and touch rules; the frame only shows them.
/// </summary>
public sealed class HintFrame : Behaviour
{
    /// <summary>What the ribbon says.</summary>
    public const string Title = "The tidy room";

    /// <summary>The frame's root, shown with the hint.</summary>
    public GameObject? frame;

    /// <summary>The ring, filled by the share of the hint's time still to come.</summary>
    public Image? ring;

    /// <summary>The whole seconds still to come, in the ring.</summary>
    public Text? seconds;

    float _total;
    float _left = -1f;

    public bool IsShown => _left >= 0f;

    /// <summary>Shows the frame for a hint of <paramref name="hintSeconds"/>.</summary>
    public void Show(float hintSeconds)
    {
        _total = Math.Max(0.01f, hintSeconds);
        _left = _total;
        frame?.SetActive(true);
        Count();
    }

    public void Hide()
    {
        _left = -1f;
        frame?.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsShown)
        {
            return;
        }
        _left = Math.Max(0f, _left - Time.deltaTime);
        Count();
    }

    void Count()
    {
        if (ring is not null)
        {
            ring.fillAmount = _left / _total;
        }
        if (seconds is not null)
        {
            // whole seconds to come, a twentieth of a second early (the hint's own first step is 0.02 s), never 0 while it shows
            var whole = (int)MathF.Ceiling(_left - 0.05f);
            var text = Math.Max(1, whole).ToString(CultureInfo.InvariantCulture);
            if (seconds.text != text)
            {
                seconds.text = text;
            }
        }
    }
}
