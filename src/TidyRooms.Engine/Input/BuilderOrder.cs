namespace TidyRooms.Engine;

/// <summary>
/// Puts controls in hierarchy order, the order a pop-up's builder laid its parts out in, except that controls side by
/// side in one parent (a row, a list) go in reading order, as a list laid out from its end still reads from its start:
/// each control's key is its parent's path of sibling indices, then the first sibling index of its row plus its place
/// in the row read left to right. The focus sorts its controls every frame while keys are in use, so the keys live in
/// buffers kept from one sort to the next.
/// </summary>
sealed class BuilderOrder
{
    List<NavTarget> _targets = []; // the list being sorted
    readonly List<NavTarget> _unsorted = [];
    readonly List<int> _order = [];
    readonly List<int> _row = [];
    readonly List<int> _pathDigits = [];
    int[] _rank = [];
    int[] _pathStart = [];
    int[] _pathLength = [];
    bool[] _ranked = [];
    readonly Comparison<int> _compare;

    public BuilderOrder() => _compare = Compare;

    public void Sort(List<NavTarget> targets)
    {
        var n = targets.Count;
        if (_rank.Length < n)
        {
            var size = Math.Max(n, 2 * _rank.Length);
            _rank = new int[size];
            _pathStart = new int[size];
            _pathLength = new int[size];
            _ranked = new bool[size];
        }
        _targets = targets;
        _pathDigits.Clear();
        _order.Clear();
        for (var i = 0; i < n; i++)
        {
            _ranked[i] = false;
            _order.Add(i);
            WritePath(i, targets[i].Owner.transform.parent);
        }
        for (var i = 0; i < n; i++)
        {
            if (!_ranked[i])
            {
                RankRow(i);
            }
        }
        _order.Sort(_compare);
        _unsorted.Clear();
        _unsorted.AddRange(targets);
        for (var k = 0; k < n; k++)
        {
            targets[k] = _unsorted[_order[k]];
        }
    }

    /// <summary>The row of the control at <paramref name="first"/> (every control with its parent, in the order given), ranked.</summary>
    void RankRow(int first)
    {
        var parent = _targets[first].Owner.transform.parent;
        _row.Clear();
        for (var j = first; j < _targets.Count; j++)
        {
            if (!_ranked[j] && _targets[j].Owner.transform.parent == parent)
            {
                _ranked[j] = true;
                _row.Add(j);
            }
        }
        // by reading order, keeping the order given between controls that read level (an insertion sort is stable)
        for (var a = 1; a < _row.Count; a++)
        {
            var moving = _row[a];
            var key = NavigationTargets.ReadingKey(_targets[moving].Center);
            var b = a - 1;
            while (b >= 0 && NavigationTargets.ReadingKey(_targets[_row[b]].Center).CompareTo(key) > 0)
            {
                _row[b + 1] = _row[b];
                b--;
            }
            _row[b + 1] = moving;
        }
        var start = int.MaxValue;
        foreach (var j in _row)
        {
            start = Math.Min(start, _targets[j].Owner.transform.GetSiblingIndex());
        }
        for (var k = 0; k < _row.Count; k++)
        {
            _rank[_row[k]] = start + k;
        }
    }

    /// <summary>The sibling indices from the top of the hierarchy down to <paramref name="parent"/> (none without a parent).</summary>
    void WritePath(int i, Transform? parent)
    {
        var depth = 0;
        for (var p = parent; p is not null; p = p.parent)
        {
            depth++;
        }
        _pathStart[i] = _pathDigits.Count;
        _pathLength[i] = depth;
        for (var d = 0; d < depth; d++)
        {
            _pathDigits.Add(0);
        }
        var at = _pathStart[i] + depth - 1;
        for (var p = parent; p is not null; p = p.parent)
        {
            _pathDigits[at--] = p.GetSiblingIndex();
        }
    }

    /// <summary>The keys compared digit by digit (the parent's path, then the rank); a key that is the start of another comes first.</summary>
    int Compare(int a, int b)
    {
        var lengthA = _pathLength[a] + 1;
        var lengthB = _pathLength[b] + 1;
        for (var i = 0; i < Math.Min(lengthA, lengthB); i++)
        {
            var da = Digit(a, i);
            var db = Digit(b, i);
            if (da != db)
            {
                return da.CompareTo(db);
            }
        }
        return lengthA.CompareTo(lengthB);
    }

    int Digit(int target, int place) => place < _pathLength[target] ? _pathDigits[_pathStart[target] + place] : _rank[target];
}
