using System.Text.RegularExpressions;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// A card table is one contract: what the rest of the client needs of a table it asks the table's definition
/// (<c>CardTables</c>), so no file outside the card tables' folders names a table's game type, writes the name of a
/// table's scene or switches on a table by another of its marks (a channel row's game number, a tab number taken for a
/// game's, a constant of a table's game number, a lounge entry of a table, a word the table's definition names its
/// channels' looks by, the tables' names listed or picked by a number), and the shared card rooms, the in-game overlay and the social screens use no type of a table. What still does is written out below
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

    /// <summary>The files outside the card tables that switch on a table's game number, lounge entry or look word or list the tables' names, each with its reason.</summary>
    private static readonly Dictionary<string, string> SwitchingFiles = new(StringComparer.Ordinal);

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

    [Fact]
    public void No_file_outside_the_card_tables_switches_on_a_table_by_its_game_number_lounge_entry_or_look_word_beyond_the_listed_ones()
    {
        var marks = TableMarks.OfTheBuild();
        Assert.NotEmpty(marks.LoungeEntries);
        Assert.NotEmpty(marks.Words);
        Assert.NotEmpty(marks.NameKeys);
        var switching = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in OutsideTheTables())
        {
            if (marks.Switches(Code(File.ReadAllText(file))) is { Count: > 0 } kinds)
            {
                switching[ClientSource.Relative(file)] = string.Join(", ", kinds);
            }
        }

        var added = switching.Where(file => !SwitchingFiles.ContainsKey(file.Key)).Select(file => $"{file.Key} ({file.Value})").ToList();
        var gone = SwitchingFiles.Keys.Where(file => !switching.ContainsKey(file)).ToList();
        Assert.True(added.Count == 0,
            "These files switch on a card table by its game number, lounge entry, look word or names; ask the table's definition (CardTables) instead, or list the file with its reason:\n"
            + string.Join("\n", added));
        Assert.True(gone.Count == 0, "These listed files no longer switch on a card table; take them off the list:\n" + string.Join("\n", gone));
    }

    // Lines as a screen outside the tables would write them, with the kind of table switch each is, if any.
    [Theory]
    [InlineData("switch (data?.GT)\n{\n    case 0:\n        rule = \"rule_poker7_\";", "game number")]
    [InlineData("if (row.GT == 9) { return; }", "game number")]
    [InlineData("return GetData(id) is { GT: 5 } row;", "game number")]
    [InlineData("case LOUNGE_ENTER_TYPE.BLACKJACK:\n    Show(\"bg_blackjack\");", "lounge entry")]
    [InlineData("[LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX] = \"#B8246E\",", "lounge entry")]
    [InlineData("[\"7poker\"] = (0x2B4DB8, 0x0C1650, 4),", "look word")]
    [InlineData("case \"holdem\": return DrawIcon(1);", "look word")]
    [InlineData("\"baccarat\" or \"blackjack\" => Red,", "look word")]
    [InlineData("switch (key)\n{\n    case Baccarat:\n        Fill(vector, BaccaratKeys);", "look word")]
    [InlineData("PlayerCompareData.Blackjack or PlayerCompareData.Baccarat => key,", "look word")]
    [InlineData("MakeChannelList((GameType)index_type);", "game number")]
    [InlineData("CardTables.Get((GameType)tab)?.Lounge", "game number")]
    [InlineData("if (channels.IsFriend(row.ID) && row.GT == UIChannel.index_type) { }", "game number")]
    [InlineData("public const int BadukiGameType = 1;", "game number")]
    [InlineData("Web.SendRequestRoomList(WebServerManager.HoldemGameType, false);", "game number")]
    [InlineData("private static readonly string[] TabTextKeys = [\"game_name_7poker\", \"game_name_baduki\", \"lobby_lounge\"];", "name list")]
    [InlineData("(\"btn_7poker\", \"game_name_7poker\"),\n        (\"btn_Baduki\", \"game_name_baduki\"),", "name list")]
    [InlineData("0 => UtilHooks.LocalText(\"game_name_7poker\"),", "name list")]
    [InlineData("case \"POKER7\":\n    row = Section(\"poker\");", "look word")]
    [InlineData("[\"POKER7\"] = \"poker\",", "look word")]
    [InlineData("Value(section + \"/today\", Record(info?.friendTodayResult?.GetValueOrDefault(key)));", null)]
    [InlineData("if (type == LOUNGE_ENTER_TYPE.SLOTMACHINE) { }", null)]
    [InlineData("if ((GameType)row.GT == UIChannel.CurrentGame) { }", null)]
    [InlineData("NameKey = \"game_name_baduki\",", null)]
    [InlineData("LobbyUi.Label(\"tf\", \"game_name_holdem\", 26f, LobbyUi.GoldText)", null)]
    [InlineData("if (row.GT == gameType && !ids.Contains(row.ID)) { }", null)]
    [InlineData("exitGame = LOUNGE_ENTER_TYPE.NONE;", null)]
    [InlineData("Show(tf_name, LocalizingManager.GetStr(\"game_name_baccarat\"));", null)]
    [InlineData("RegisterChannels<BtnChannel>(registry, \"poker7\", felt.Name);", null)]
    public void A_switch_on_a_table_is_told_from_code_that_only_meets_the_same_words(string source, string? kind)
    {
        var marks = new TableMarks(
            [LOUNGE_ENTER_TYPE.BLACKJACK, LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX],
            ["poker7", "7poker", "holdem", "baccarat", "blackjack", "POKER7"],
            ["game_name_7poker", "game_name_baduki", "game_name_holdem"]);

        Assert.Equal(kind is null ? [] : [kind], marks.Switches(source));
    }

    // A source text without its line comments (a comment may name the tables it does not switch on).
    private static string Code(string text) => LineComment().Replace(text, "");

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    // The source files outside the card tables and the developer scenes.
    private static IEnumerable<string> OutsideTheTables() =>
        ClientSource.SourceFiles()
            .Where(file => ClientSource.FolderOf(file) is var folder && Array.IndexOf(TableFolders, folder) < 0 && folder != DeveloperScenes);

    // The source files outside the card tables and the developer scenes that name a table's game type.
    private static IEnumerable<string> Naming() =>
        OutsideTheTables()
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

    /// <summary>
    /// The marks a switch on a card table goes by, besides its game type and scene: a game number (a channel row's GT
    /// compared with or switched on as a number or with the card lobby's tab number, a tab number cast to a game type,
    /// a constant of a table's game number), the lounge entries the tables' definitions list, the words their
    /// definitions name their channels' buttons and felts by, as the key of a switch arm or a dictionary, and the
    /// language keys their definitions name their games by, two of them in one list or one picked by a number.
    /// </summary>
    private sealed class TableMarks
    {
        // A constant or member named for a table's game, as a switch arm stands on it.
        private const string TableIdentifier = @"(?:Poker7|Baduki|Holdem|BlackJack|Blackjack|Baccarat)\b";

        private readonly Regex? _loungeEntry;
        private readonly Regex? _word;
        private readonly Regex? _names;

        public TableMarks(IReadOnlyCollection<LOUNGE_ENTER_TYPE> loungeEntries, IReadOnlyCollection<string> words, IReadOnlyCollection<string> nameKeys)
        {
            LoungeEntries = loungeEntries;
            Words = words;
            NameKeys = nameKeys;
            if (nameKeys.Count > 0)
            {
                var any = string.Join("|", nameKeys.Select(Regex.Escape));
                // Two names in one list (the strings of a row between them), or a name as the value of a number's switch arm.
                _names = new Regex(@"""(?:" + any + @")""(?:\s*[,)(]\s*(?:""[^""\n]*""\s*,\s*)*)+""(?:" + any + @")""|\b\d+\s*=>[^\n]*""(?:" + any + @")""");
            }
            if (loungeEntries.Count > 0)
            {
                _loungeEntry = new Regex(@"\bLOUNGE_ENTER_TYPE\.(?:" + string.Join("|", loungeEntries) + @")\b");
            }
            if (words.Count > 0)
            {
                var any = string.Join("|", words.Select(Regex.Escape));
                _word = new Regex(@"(?:\bcase\s+|\[\s*)""(?:" + any + @")""|""(?:" + any + @")""\s*(?:=>|\bor\b)"
                    + @"|\bcase\s+(?:\w+\.)*" + TableIdentifier + @"\s*:|\b(?:\w+\.)*" + TableIdentifier + @"\s*(?:=>|\bor\b)");
            }
        }

        public IReadOnlyCollection<LOUNGE_ENTER_TYPE> LoungeEntries { get; }

        public IReadOnlyCollection<string> Words { get; }

        public IReadOnlyCollection<string> NameKeys { get; }

        /// <summary>The marks of the tables of the build, read from their definitions.</summary>
        public static TableMarks OfTheBuild()
        {
            using var host = HeadlessHost.Start();
            CardTablesOfTheBuild.Register();
            var entries = CardTables.All
                .SelectMany(static table => table.Lounge.Entries.Select(static entry => entry.Type).Concat(table.Lounge.PlayNow.Keys))
                .Distinct().ToList();
            var words = CardTables.All
                .SelectMany(static table => new[]
                {
                    table.Channels.ButtonWord, table.Channels.Felt?.Name, table.Records?.ProfileKey,
                    table.Background?.Row, table.ProfilePage?.Section, table.ProfilePage?.RecordKey,
                })
                .OfType<string>().Distinct(StringComparer.Ordinal).ToList();
            var names = CardTables.All
                .SelectMany(static table => new[] { table.Terms.NameKey, table.Terms.ListedNameKey, table.Channels.Tab?.Name, table.Records?.FriendGameKey }
                    .Concat(table.Lounge.Entries.Select(static entry => entry.TabName)))
                .Where(static key => !string.IsNullOrEmpty(key)).OfType<string>().Distinct(StringComparer.Ordinal).ToList();
            return new TableMarks(entries, words, names);
        }

        /// <summary>The kinds of table switch a source text holds: "game number", "lounge entry", "look word", "name list".</summary>
        public List<string> Switches(string text)
        {
            var kinds = new List<string>();
            if (GameNumber().IsMatch(text))
            {
                kinds.Add("game number");
            }
            if (_loungeEntry?.IsMatch(text) == true)
            {
                kinds.Add("lounge entry");
            }
            if (_word?.IsMatch(text) == true)
            {
                kinds.Add("look word");
            }
            if (_names?.IsMatch(text) == true)
            {
                kinds.Add("name list");
            }
            return kinds;
        }
    }

    [GeneratedRegex(@"switch\s*\(\s*[\w?.!]*\bGT\s*\)|\bGT\s*(?:==|!=)\s*(?:\d|[\w.]*\bindex_type\b)|\bGT\s*:\s*\d|\bGT\s+is\s+(?:not\s+)?\d"
        + @"|\((?:[\w.]*\.)?GameType\)\s*[\w.]*\b(?:index_type|tab)\b|\b\w*(?:Poker7|Baduki|Holdem|BlackJack|Blackjack|Baccarat)GameType\b")]
    private static partial Regex GameNumber();
}
