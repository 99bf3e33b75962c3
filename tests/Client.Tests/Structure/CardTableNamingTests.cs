using System.Text.RegularExpressions;

namespace Cardlume.Client.Tests.Structure;

/// <summary>
/// A card table is one contract: what the rest of the client needs of a table it asks the table's definition
/// (<c>CardTables</c>), so no file outside the card tables' folders names a table's game type, and the shared card
/// rooms, the in-game overlay and the social screens use no type of a table. What still does is written out below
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
    private static readonly Dictionary<string, string> NamedGames = new(StringComparer.Ordinal)
    {
        // The base layers stand under the card rooms and cannot ask a table's definition.
        ["Core/Data/ChannelData.cs"] = "the channel table's game of the Baccarat lobby channel, the seven-card, Baduki and Hold'em rule and name texts of a channel",
        ["Core/Sound/SoundManager.Words.cs"] = "the spoken hand and bet words of the three card-room games",
        ["Net/Game/GameServerData.cs"] = "the game type a fresh session starts with",
        // The shared card-room seats read the card-room games' hands; tests read these texts with no table registered.
        ["CardRooms/Seats/Playarea.State.cs"] = "a seat's made-hand display by the card-room game's hand ranks",
        ["CardRooms/Seats/ViewBet.cs"] = "the fold word of Hold'em against the die word of the others",
        ["CardRooms/Lounge/LoungeGameManager.cs"] = "the Hold'em room list's quick move that found no other room",
        // The casino lobby's channel tabs and buttons are one per table game.
        ["Lobby/Views/BtnChannelBlackjack.cs"] = "the Blackjack channel button's doors",
        ["Lobby/Views/BtnChannelBaccaratR.cs"] = "the Baccarat channel button's doors",
        ["Lobby/Views/UIChannelListBlackjack.cs"] = "the Blackjack channel tab's game",
        ["Lobby/Views/UIChannelListBaccarat.cs"] = "the Baccarat channel tab's game",
        // The profile and the rankings have a tab per table game.
        ["Social/Profile/UIProfileBaccaratHandPlayed.cs"] = "the Baccarat profile tab's game",
        ["Social/Profile/UIProfileBlackjackHandPlayed.cs"] = "the Blackjack profile tab's game",
        ["Social/Profile/UIProfileBaccaratEarning.cs"] = "the Baccarat profile tab's game",
        ["Social/Profile/UIProfileBlackjackEarning.cs"] = "the Blackjack profile tab's game",
        ["Social/Profile/UIProfileBaccaratWeeklyBestWon.cs"] = "the Baccarat profile tab's game",
        ["Social/Profile/UIProfileBlackjackWeeklyBestWon.cs"] = "the Blackjack profile tab's game",
        ["Social/Layouts/SceneRankingLayout.cs"] = "the ranking screen's Baccarat and Blackjack tabs",
        ["Social/Ranking/UIRankingBase.cs"] = "the ranking request of the Baccarat and Blackjack tabs",
        ["Social/Ranking/UIRankingBase_CardGame.cs"] = "the row templates of the Baccarat and Blackjack rankings",
    };

    /// <summary>The folders whose types use no type of a card table, beyond the listed references.</summary>
    private static readonly string[] Shared = ["CardRooms", "Rewards", "Social"];

    /// <summary>The references from those folders to a card table's types, each with its reason.</summary>
    private static readonly Dictionary<string, string> TableTypes = new(StringComparer.Ordinal)
    {
        // The overlay dresses the two table scenes and their replays, laid out against each table's own layout.
        ["Rewards -> Baccarat.BCR_NL_GameData"] = "the overlay leaves the mission bar and menu off a Baccarat replay",
        ["Rewards -> Blackjack.BJ_GameData"] = "the overlay leaves the mission bar and menu off a Blackjack replay",
        ["Rewards -> Baccarat.SceneInGameBaccarat_NLLayout"] = "the Baccarat replay's seat buttons stand on the table's seat places",
        ["Rewards -> Blackjack.SceneBlackjackLayout"] = "the Blackjack replay's seat buttons stand on the table's seat places",
        ["Rewards -> Baccarat.BCR_NL_PlayerDataManager"] = "the Baccarat replay's seat buttons read the replayed seats",
        ["Rewards -> Baccarat.C_BaccaratPlayer_NL"] = "the Baccarat replay's seat buttons read the replayed seats",
        ["Rewards -> Blackjack.BJ_PlayerSeatManager"] = "the Blackjack replay's seat buttons read the replayed seats",
        ["Rewards -> Blackjack.C_BJPlayerSeatInfo"] = "the Blackjack replay's seat buttons read the replayed seats",
    };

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

    [GeneratedRegex(@"\bGameType\.(Poker7|Baduki|Holdem|BlackJack|Baccarat)\b")]
    private static partial Regex TableGame();
}
