using System.Globalization;
using TidyRooms.Engine;

namespace TidyRooms.Game.Diagnostics;

/// <summary>
/// Shows the mean of the per-frame rates over each interval on its own label, coloured by how good it is
/// (red below 15, yellow below 25, green otherwise).
/// </summary>
public sealed class FPS_Counter : Behaviour
{
    public float updateInterval = 0.5f;
    float accum;
    int frames;
    float timeleft;
    Text? FPS_Text;

    protected override void Start()
    {
        timeleft = updateInterval;
        FPS_Text = GetComponent<Text>();
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f)
        {
            return; // a suspended or zero-scale frame has no rate
        }
        timeleft -= dt;
        accum += Time.timeScale / dt;
        frames++;
        if (timeleft <= 0f)
        {
            var r = accum / frames;
            if (FPS_Text is not null)
            {
                Show(FPS_Text, r);
                FPS_Text.color = RateColor(r);
            }
            timeleft = updateInterval;
            accum = 0f;
            frames = 0;
        }
    }

    /// <summary>Writes "60.00 FPS"; a new string is made only when the readout differs from what the label shows.</summary>
    static void Show(Text label, float rate)
    {
        const string Unit = " FPS";
        Span<char> readout = stackalloc char[48];
        if (!rate.TryFormat(readout, out var length, "F2", CultureInfo.InvariantCulture) || length + Unit.Length > readout.Length)
        {
            label.text = string.Format(CultureInfo.InvariantCulture, "{0:F2}{1}", rate, Unit);
            return;
        }
        Unit.AsSpan().CopyTo(readout[length..]);
        readout = readout[..(length + Unit.Length)];
        if (!label.text.AsSpan().SequenceEqual(readout))
        {
            label.text = new string(readout);
        }
    }

    /// <summary>The readout colour for a rate.</summary>
    public static Color RateColor(float r) => r < 15f ? Color.red : r < 25f ? Color.yellow : Color.green;
}
