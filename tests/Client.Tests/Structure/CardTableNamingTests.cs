using System.Text.RegularExpressions;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// A card table is one contract: what the rest of the client needs of a table it asks the table's definition
/// (<c>CardTables</c>), so no file outside the card tables' folders names a table's game type or writes the name of a
/// table's scene, and the shared card rooms, the in-game overlay and the social screens use no type of a table. What still does is written out below
/// with its reason; a new one fails here until it goes through the definition or is added with its reason, and a
/// listed one that is gone fails too, so that the lists stay what they say.
/// </summary>
public sealed partial class CardTableNamingTests
{
    /// <summary>The folders of the card tables, each of which names its own games.</summary>
    private static readonly string[] TableFolders = ["Baccarat", "Blackjack", "Holdem", "Poker"];

    /// <summary>The developer scenes drive each table's pieces by name; they run only in developer mode.</summary>
    private const string DeveloperScenes = "DevScenes";

    /// <summary>The files outside the card tables that name a table's game type, each with its reason.</summary>
    private static readonly Dictionary<string, string> NamedGames = new(StringComparer.Ordinal);

    /// <summary>The files outside the card tables that write a table's scene name (as its definition registers it), each with its reason.</summary>
    private static readonly Dictionary<string, string> NamedScenes = new(StringComparer.Ordinal);

    /// <summary>The folders whose types use no type of a card table, beyond the listed references.</summary>
    private static readonly string[] Shared = ["CardRooms", "Rewards", "Social"];

    /// <summary>The references from those folders to a card table's types, each with its reason.</summary>
    private static readonly Dictionary<string, string> TableTypes = new(StringComparer.Ordinal);

    [Fact]
    public void No_file_outside_the_card_tables_names_a_tables_game_beyond_the_listed_ones()
    {
        var added = Naming().Where(file => !NamedGames.ContainsKey(file)).ToList();
        Assert.True(added.Count == 0,
            "These files name a card table's game type; ask the table's definition (CardTables) instead, or list the file with its reason:\n"
            + string.Join("\n", added));
    }

    [Fact]
    public void Every_listed_file_still_names_a_tables_game()
    {
        var naming = Naming().ToHashSet(StringComparer.Ordinal);
        var gone = NamedGames.Keys.Where(file => !naming.Contains(file)).ToList();
        Assert.True(gone.Count == 0, "These listed files no longer name a card table's game; take them off the list:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void No_file_outside_the_card_tables_writes_a_tables_scene_name_beyond_the_listed_ones()
    {
        var scenes = TableScenes();
        Assert.NotEmpty(scenes);
        var writing = SceneNaming(scenes);

        var added = writing.Where(file => !NamedScenes.ContainsKey(file.Key))
            .Select(file => $"{file.Key} ({string.Join(", ", file.Value)})").ToList();
        var gone = NamedScenes.Keys.Where(file => !writing.ContainsKey(file)).ToList();
        Assert.True(added.Count == 0,
            "These files write a card table's scene name; ask the table's definition (CardTables.OfScene) instead, or list the file with its reason:\n"
            + string.Join("\n", added));
        Assert.True(gone.Count == 0, "These listed files no longer write a card table's scene name; take them off the list:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void The_shared_card_rooms_the_overlay_and_the_social_screens_use_no_card_table_type_beyond_the_listed_ones()
    {
        var found = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var (type, used) in TypeReferences.Of(ClientSource.Assemblies))
        {
            if (ClientSource.Layer(type) is not { } from || Array.IndexOf(Shared, from) < 0)
            {
                continue;
            }
            foreach (var target in used)
            {
                if (ClientSource.Layer(target) is { } to && Array.IndexOf(TableFolders, to) >= 0)
                {
                    var edge = $"{from} -> {to}.{target.Name}";
                    if (!found.TryGetValue(edge, out var users))
                    {
                        found[edge] = users = new SortedSet<string>(StringComparer.Ordinal);
                    }
                    users.Add(type.Name);
                }
            }
        }

        var added = found.Where(edge => !TableTypes.ContainsKey(edge.Key))
            .Select(edge => $"{edge.Key} (from {string.Join(", ", edge.Value)})").ToList();
        var gone = TableTypes.Keys.Where(edge => !found.ContainsKey(edge)).ToList();
        Assert.True(added.Count == 0,
            "These shared folders use a card table's type; ask the table's definition (CardTables) instead, or list the reference with its reason:\n"
            + string.Join("\n", added));
        Assert.True(gone.Count == 0, "These listed references are gone; take them off the list:\n" + string.Join("\n", gone));
    }

    // The source files outside the card tables and the developer scenes that name a table's game type.
    private static IEnumerable<string> Naming() =>
        ClientSource.SourceFiles()
            .Where(file => ClientSource.FolderOf(file) is var folder && Array.IndexOf(TableFolders, folder) < 0 && folder != DeveloperScenes)
            .Where(file => TableGame().IsMatch(File.ReadAllText(file)))
            .Select(ClientSource.Relative)
            .Order(StringComparer.Ordinal);

    // The scenes the card tables of the build register, read from their definitions.
    private static string[] TableScenes()
    {
        using var host = HeadlessHost.Start();
        CardTablesOfTheBuild.Register();
        return CardTables.All.Select(static table => table.Scene).ToArray();
    }

    // The source files outside the card tables and the developer scenes that write one of the scene names as a
    // string, with the names each writes.
    private static SortedDictionary<string, SortedSet<string>> SceneNaming(string[] scenes)
    {
        var found = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var file in ClientSource.SourceFiles())
        {
            if (ClientSource.FolderOf(file) is var folder && (Array.IndexOf(TableFolders, folder) >= 0 || folder == DeveloperScenes))
            {
                continue;
            }
            var text = File.ReadAllText(file);
            var written = scenes.Where(scene => text.Contains('"' + scene + '"', StringComparison.Ordinal)).ToList();
            if (written.Count > 0)
            {
                found[ClientSource.Relative(file)] = new SortedSet<string>(written, StringComparer.Ordinal);
            }
        }
        return found;
    }

    [GeneratedRegex(@"\bGameType\.(Poker7|Baduki|Holdem|BlackJack|Baccarat)\b")]
    private static partial Regex TableGame();
}
