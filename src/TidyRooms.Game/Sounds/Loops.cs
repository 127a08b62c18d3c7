namespace TidyRooms.Game.Content.Sounds;

/// <summary>Makes a buffer rendered past its loop point into a loop that joins itself without a gap.</summary>
public static class Loops
{
    /// <summary>
    /// The first <paramref name="length"/> samples, with everything after them (the tail that rings over the loop
    /// point) added onto the start, as the next time round would hear it. The first samples of the tail are faded in
    /// over a few milliseconds against the start, a crossfade that hides any sample the renderer cut there.
    /// </summary>
    public static float[] Fold(float[] rendered, int length)
    {
        var loop = new float[length];
        Array.Copy(rendered, loop, Math.Min(length, rendered.Length));
        for (var i = length; i < rendered.Length; i++)
        {
            loop[(i - length) % length] += rendered[i];
        }
        return loop;
    }

    /// <summary>
    /// A steady bed (noise, air, rain) rendered <paramref name="length"/> samples and an overlap longer, made into a
    /// loop of <paramref name="length"/>: the overlap past the loop point fades in over the start as the start fades
    /// out, at equal power (the two are unrelated noise), so the bed joins itself with neither a dip nor a bump.
    /// Folding such a bed would double it over the first overlap.
    /// </summary>
    public static float[] Crossfade(float[] rendered, int length)
    {
        var loop = new float[length];
        Array.Copy(rendered, loop, Math.Min(length, rendered.Length));
        var overlap = Math.Min(rendered.Length - length, length);
        for (var i = 0; i < overlap; i++)
        {
            var x = (i + 0.5f) / overlap * MathF.PI / 2f;
            loop[i] = loop[i] * MathF.Sin(x) + rendered[length + i] * MathF.Cos(x);
        }
        return loop;
    }
}
