namespace TidyRooms.Desktop.Rendering;

/// <summary>
/// The sizes a scene load expects one picture to be drawn at later (the art of closed pop-ups), kept instead of
/// textures: a planned size is rasterized only when the picture is first drawn near it, so art that is never shown
/// costs no memory. Plans belong to one scene load and one window size; others are ignored.
/// </summary>
public sealed class PlannedSizes
{
    readonly List<(int Width, int Height, int Load, int Generation)> _sizes = [];

    /// <summary>How far apart two sizes are (0 the same; the texture cache picks the nearest this way).</summary>
    public static float Distance(int width, int height, int wantedWidth, int wantedHeight) =>
        MathF.Abs(MathF.Log(width / (float)wantedWidth)) + MathF.Abs(MathF.Log(height / (float)wantedHeight));

    public bool IsEmpty => _sizes.Count == 0;

    /// <summary>Plans a size for a load, unless one within <paramref name="tolerance"/> of it is planned already.</summary>
    public void Add(int width, int height, int load, int generation, float tolerance)
    {
        foreach (var s in _sizes)
        {
            if (s.Load == load && s.Generation == generation
                && MathF.Abs(s.Width - width) <= tolerance * width && MathF.Abs(s.Height - height) <= tolerance * height)
            {
                return;
            }
        }
        _sizes.Add((width, height, load, generation));
    }

    /// <summary>
    /// The planned size nearest to the wanted one, taken off the plan, when it is nearer than the texture there is
    /// (<paramref name="haveDistance"/>, or none).
    /// </summary>
    public bool TryTake(int wantedWidth, int wantedHeight, int load, int generation, float? haveDistance, out int width, out int height)
    {
        var nearest = -1;
        var nearestDistance = float.MaxValue;
        for (var i = 0; i < _sizes.Count; i++)
        {
            var s = _sizes[i];
            if (s.Load != load || s.Generation != generation)
            {
                continue;
            }
            var d = Distance(s.Width, s.Height, wantedWidth, wantedHeight);
            if (d < nearestDistance)
            {
                nearestDistance = d;
                nearest = i;
            }
        }
        if (nearest < 0 || (haveDistance is { } have && have <= nearestDistance))
        {
            width = height = 0;
            return false;
        }
        (width, height, _, _) = _sizes[nearest];
        _sizes.RemoveAt(nearest);
        return true;
    }

    /// <summary>Drops the plans of every load but <paramref name="load"/>.</summary>
    public void KeepOnly(int load)
    {
        if (_sizes.Count > 0)
        {
            _sizes.RemoveAll(s => s.Load != load);
        }
    }
}
