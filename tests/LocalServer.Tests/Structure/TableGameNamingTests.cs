using System.Text.RegularExpressions;

namespace Cardlume.LocalServer.Tests.Structure;

/// <summary>
/// The server's shared code asks a table game's definition (<c>CardTableGames</c>) for what the game does: outside
/// the table games' own folders (Tables/Baccarat, Tables/Blackjack, Tables/Holdem, Tables/Poker) no file names a
/// table's game type or uses a game folder's namespace, beyond the listed ones with their reasons. A new one fails
/// here until it goes through the definition or is listed; a listed one that is gone fails too.
/// </summary>
public sealed partial class TableGameNamingTests
{
    private static readonly string[] GameFolders = ["Tables/Baccarat/", "Tables/Blackjack/", "Tables/Holdem/", "Tables/Poker/"];

    /// <summary>The shared files that name a table game, each with its reason.</summary>
    private static readonly Dictionary<string, string> Named = new(StringComparer.Ordinal);

    [Fact]
    public void No_shared_file_names_a_table_game_beyond_the_listed_ones()
    {
        var added = Naming().Where(file => !Named.ContainsKey(file)).ToList();
        Assert.True(added.Count == 0,
            "These shared files name a table game; ask the game's definition (CardTableGames) instead, or list the file with its reason:\n"
            + string.Join("\n", added));
    }

    [Fact]
    public void Every_listed_file_still_names_a_table_game()
    {
        var naming = Naming().ToHashSet(StringComparer.Ordinal);
        var gone = Named.Keys.Where(file => !naming.Contains(file)).ToList();
        Assert.True(gone.Count == 0, "These listed files no longer name a table game; take them off the list:\n" + string.Join("\n", gone));
    }

    private static IEnumerable<string> Naming()
    {
        var root = Folder();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal)
                || GameFolders.Any(folder => relative.StartsWith(folder, StringComparison.Ordinal)))
            {
                continue;
            }
            var text = File.ReadAllText(file);
            if (TableGame().IsMatch(text) || GameNamespace().IsMatch(text))
            {
                yield return relative;
            }
        }
    }

    private static string Folder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Cardlume.slnx")))
        {
            folder = folder.Parent;
        }
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("Cardlume.slnx"), "src", "LocalServer");
    }

    [GeneratedRegex(@"\bGameType\.(Poker7|Baduki|Holdem|BlackJack|Baccarat)\b")]
    private static partial Regex TableGame();

    [GeneratedRegex(@"\bCardlume\.LocalServer\.Tables\.(Baccarat|Blackjack|Holdem|Poker)\b")]
    private static partial Regex GameNamespace();
}
