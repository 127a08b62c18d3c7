namespace TidyRooms.Desktop.Rendering.Frames;

/// <summary>
/// Where a frame differs from the picture already shown: nothing, a few rectangles, or the whole window. Rectangles
/// that overlap are joined, and beyond <see cref="MostRects"/> the two whose join adds the least are; when they cover
/// most of the window the whole of it is drawn again, which costs no more.
/// </summary>
public sealed class DirtyRegion
{
    public const int MostRects = 6;

    /// <summary>Share of the window above which drawing it all is as cheap as drawing the parts.</summary>
    public const double FullShare = 0.6;

    readonly List<PixelRect> _rects = [];

    public bool Full { get; private set; }

    public IReadOnlyList<PixelRect> Rects => _rects;

    public bool IsEmpty => !Full && _rects.Count == 0;

    public void Clear()
    {
        Full = false;
        _rects.Clear();
    }

    public void MarkFull() => Full = true;

    public void Add(PixelRect r)
    {
        if (Full || r.IsEmpty)
        {
            return;
        }
        // join every rectangle it meets, and what the join then meets
        for (var i = 0; i < _rects.Count; i++)
        {
            if (_rects[i].Overlaps(r))
            {
                r = r.Union(_rects[i]);
                _rects.RemoveAt(i);
                i = -1;
            }
        }
        _rects.Add(r);
        if (_rects.Count > MostRects)
        {
            JoinCheapestPair();
        }
    }

    void JoinCheapestPair()
    {
        var (a, b, cost) = (0, 1, long.MaxValue);
        for (var i = 0; i < _rects.Count; i++)
        {
            for (var j = i + 1; j < _rects.Count; j++)
            {
                var added = _rects[i].Union(_rects[j]).Area - _rects[i].Area - _rects[j].Area;
                if (added < cost)
                {
                    (a, b, cost) = (i, j, added);
                }
            }
        }
        var joined = _rects[a].Union(_rects[b]);
        _rects.RemoveAt(b);
        _rects.RemoveAt(a);
        Add(joined);
    }

    /// <summary>Keeps the rectangles inside the window, or marks it all when they cover most of it.</summary>
    public void Finish(PixelRect window)
    {
        if (Full)
        {
            _rects.Clear();
            return;
        }
        long area = 0;
        for (var i = _rects.Count - 1; i >= 0; i--)
        {
            _rects[i] = _rects[i].Intersect(window);
            if (_rects[i].IsEmpty)
            {
                _rects.RemoveAt(i);
                continue;
            }
            area += _rects[i].Area;
        }
        if (area > FullShare * window.Area)
        {
            MarkFull();
            _rects.Clear();
        }
    }
}
