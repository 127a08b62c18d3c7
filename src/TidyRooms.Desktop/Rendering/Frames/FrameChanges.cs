namespace TidyRooms.Desktop.Rendering.Frames;

/// <summary>
/// Compares a frame's draw commands with those of the picture on the screen and says where they differ. A command
/// painted the same as one before it, in the same order relative to the others, changes nothing; every other one
/// (moved, recoloured, new, gone, or drawn over or under something else than before) marks its rectangle, and its old
/// one. Outside those rectangles the same commands cover every pixel in the same order, so the pixels there are the
/// ones already shown. Allocates nothing once its buffers have grown.
/// </summary>
public sealed class FrameChanges
{
    Drawn[] _shown = new Drawn[256];
    PixelRect[] _shownBounds = new PixelRect[256];
    int _shownCount;

    Drawn[] _next = new Drawn[256];
    PixelRect[] _nextBounds = new PixelRect[256];
    int _nextCount;

    readonly Dictionary<Drawn, int> _firstUnused = [];
    int[] _sameAfter = new int[256];
    bool[] _used = new bool[256];

    /// <summary>How many commands the frame being made has so far.</summary>
    public int Count => _nextCount;

    /// <summary>The commands of the picture shown (after <see cref="Compare"/>: the frame just made), in drawing order.</summary>
    public ReadOnlySpan<Drawn> Shown => _shown.AsSpan(0, _shownCount);

    /// <summary>Their rectangles.</summary>
    public ReadOnlySpan<PixelRect> ShownBounds => _shownBounds.AsSpan(0, _shownCount);

    public void Begin() => _nextCount = 0;

    /// <summary>Notes a command of the frame being made and the pixels it can touch.</summary>
    public void Add(in Drawn drawn, PixelRect bounds)
    {
        if (_nextCount == _next.Length)
        {
            Array.Resize(ref _next, _next.Length * 2);
            Array.Resize(ref _nextBounds, _next.Length);
        }
        _next[_nextCount] = drawn;
        _nextBounds[_nextCount] = bounds;
        _nextCount++;
    }

    /// <summary>Adds where the frame being made differs from the one shown to <paramref name="dirty"/>; the frame then counts as shown.</summary>
    public void Compare(DirtyRegion dirty)
    {
        var shown = _shown.AsSpan(0, _shownCount);
        var next = _next.AsSpan(0, _nextCount);
        var prefix = 0;
        while (prefix < shown.Length && prefix < next.Length && shown[prefix].Equals(next[prefix]))
        {
            prefix++;
        }
        var suffix = 0;
        while (suffix < shown.Length - prefix && suffix < next.Length - prefix && shown[^(suffix + 1)].Equals(next[^(suffix + 1)]))
        {
            suffix++;
        }
        MatchMiddle(prefix, shown.Length - suffix, next.Length - suffix, dirty);
        (_shown, _next) = (_next, _shown);
        (_shownBounds, _nextBounds) = (_nextBounds, _shownBounds);
        _shownCount = _nextCount;
        _nextCount = 0;
    }

    /// <summary>
    /// Between the common start and end: pairs each new command with the first unused equal one shown, in order; a
    /// pair that would reverse the order of an earlier pair is drawn again, as is everything unpaired.
    /// </summary>
    void MatchMiddle(int from, int shownEnd, int nextEnd, DirtyRegion dirty)
    {
        if (_sameAfter.Length < _shownCount)
        {
            _sameAfter = new int[_shown.Length];
            _used = new bool[_shown.Length];
        }
        _firstUnused.Clear();
        for (var i = shownEnd - 1; i >= from; i--)
        {
            _sameAfter[i] = _firstUnused.TryGetValue(_shown[i], out var later) ? later : -1;
            _firstUnused[_shown[i]] = i;
            _used[i] = false;
        }
        var latestPaired = -1;
        for (var j = from; j < nextEnd; j++)
        {
            if (!_firstUnused.TryGetValue(_next[j], out var i) || i < 0)
            {
                dirty.Add(_nextBounds[j]);
                continue;
            }
            _firstUnused[_next[j]] = _sameAfter[i];
            _used[i] = true;
            if (i < latestPaired)
            {
                dirty.Add(_nextBounds[j]); // the same picture, now drawn over something it was under
            }
            latestPaired = Math.Max(latestPaired, i);
        }
        for (var i = from; i < shownEnd; i++)
        {
            if (!_used[i])
            {
                dirty.Add(_shownBounds[i]);
            }
        }
    }

    /// <summary>Forgets the picture shown (the window lost it): the next frame is drawn whole.</summary>
    public void Forget() => _shownCount = 0;
}
