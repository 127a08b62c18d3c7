using BenchmarkDotNet.Attributes;
using TidyRooms.Game.State;

namespace TidyRooms.Benchmarks;

/// <summary>Filling a room's catalogue rows the first time, and selecting it again later.</summary>
[MemoryDiagnoser]
public class CatalogueBenchmark
{
    [Params(1, 8)]
    public int Room;

    [Benchmark]
    public int FirstInit()
    {
        ItemsData.RowsOf(Room).Clear();
        ItemsData.Init(Room);
        return ItemsData.ActiveRoom.Count;
    }

    [GlobalSetup(Target = nameof(LaterInit))]
    public void Fill() => ItemsData.Init(Room);

    [Benchmark]
    public int LaterInit()
    {
        ItemsData.Init(Room);
        return ItemsData.ActiveRoom.Count;
    }
}
