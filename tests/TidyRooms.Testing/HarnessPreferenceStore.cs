using TidyRooms.Engine;

namespace TidyRooms.Testing;

/// <summary>The in-memory store, which a test can have "killed" right after a chosen save.</summary>
public sealed class HarnessPreferenceStore : MemoryPreferenceStore
{
    int? _savesBeforeKill;

    /// <summary>
    /// The process dies right after its next <paramref name="saves"/> saves: what they wrote stays on disk, and later
    /// saves reach nothing, so <see cref="GameHarness.Restart"/> boots on the store as that moment left it.
    /// </summary>
    public void KillAfterSaves(int saves) => _savesBeforeKill = saves;

    public override void Save()
    {
        if (_savesBeforeKill is { } left)
        {
            if (left == 0)
            {
                return;
            }
            _savesBeforeKill = left - 1;
        }
        base.Save();
    }
}
