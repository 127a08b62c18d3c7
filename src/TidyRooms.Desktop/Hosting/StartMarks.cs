using System.Globalization;

namespace TidyRooms.Desktop.Hosting;

/// <summary>Milestones of the start, from the process's start, for the first-frame log line.</summary>
public sealed class StartMarks(DateTime processStart)
{
    readonly List<(string Name, double Ms)> _marks = [("main", (DateTime.Now - processStart).TotalMilliseconds)];

    public void Mark(string name) => _marks.Add((name, (DateTime.Now - processStart).TotalMilliseconds));

    public override string ToString() => string.Join(", ", _marks.Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.Name} {m.Ms:F0}")));
}
