/*
 * Checks the control table in two ways. The first test reads the README's table of controls, found
 * by walking up from the test's own folder, and compares it with ControlTable.Rows in both
 * directions, gathering every difference before it fails. The second boots the game once for each
 * input bound to the back action and checks that this input closes an open advertisement.
 */
using TidyRooms.Engine;
using TidyRooms.Game.Content.Controls;
using TidyRooms.Testing;

namespace TidyRooms.Game.Tests.Controls;

/// <summary>The one table of controls: the README says what it holds, and every key and button of an action does it.</summary>
public sealed class ControlTableTests
{
    /// <summary>The README's controls table: action → (keys, gamepad), as written there.</summary>
    static Dictionary<string, (string Keys, string Pad)> ReadmeRows()
    {
        // The tests run from a build folder below the repository, so the nearest README.md upwards
        // is taken; dir ends as null when no folder up to the root has one.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "README.md")))
        {
            dir = dir.Parent;
        }
        Assert.NotNull(dir);
        var lines = File.ReadAllLines(Path.Combine(dir.FullName, "README.md"));
        var header = Array.FindIndex(lines, l => l.StartsWith("| action | keys | gamepad | does |", StringComparison.Ordinal));
        Assert.True(header >= 0, "the README has no controls table");
        // Skips the heading and the separator line under it, and stops at the first line without a
        // bar. The leading bar makes the first piece of a split empty, so "| Jump | X | Y | does
        // |" has the action at 1, the keys at 2 and the gamepad at 3. An action listed twice
        // throws here.
        return lines.Skip(header + 2).TakeWhile(l => l.StartsWith('|'))
            .Select(l => l.Split('|').Select(c => c.Trim()).ToArray())
            .ToDictionary(c => c[1], c => (c[2], c[3]));
    }

    [Fact]
    public void The_readmes_controls_table_names_each_actions_keys_and_gamepad_buttons_as_the_game_has_them()
    {
        var readme = ReadmeRows();
        var wrong = new List<string>();
        foreach (var row in ControlTable.Rows)
        {
            var keys = string.Join(", ", row.Binding.Keys.Select(ControlTable.KeyName));
            var pads = string.Join(", ", row.Binding.Pads.Select(ControlTable.PadName));
            if (!readme.TryGetValue(row.Name, out var said))
            {
                wrong.Add($"no row for {row.Name}");
            }
            else if (said != (keys, pads))
            {
                wrong.Add($"{row.Name}: the README says \"{said.Keys}\" and \"{said.Pad}\", the game has \"{keys}\" and \"{pads}\"");
            }
        }
        // The loop finds actions that the README lacks or words differently; this finds README
        // rows that no action stands behind.
        wrong.AddRange(readme.Keys.Except(ControlTable.Rows.Select(r => r.Name)).Select(name => $"the README's {name} is no action of the game"));
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    public static TheoryData<string> BackKeys() => [.. ActionPresses.Inputs(GameAction.Back)];

    [Theory]
    [MemberData(nameof(BackKeys))]
    public void Each_key_and_pad_button_of_the_back_key_closes_an_advertisement_once_its_close_button_shows(string which)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "Splash", Prefs = { ["TUTORIAL"] = 1, ["alreadyRated"] = 1 } });
        Assert.True(game.RunUntil(() => game.SceneName == "Home", 10f));
        game.RunSeconds(2.5f);
        game.Back(); // the home screen's back key asks for an advertisement
        Assert.True(game.Ads.Showing);
        game.RunSeconds(3f); // its close button shows after two seconds

        game.Press(GameAction.Back, which);
        game.RunFrames(2);
        Assert.False(game.Ads.Showing, $"{which} left the advertisement open");
    }
}
