using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// The last step of a table entry, by the game type of the entered channel: what each table does once the
/// web layer has kept the connection data and chosen the table. A table that registers an entry
/// (<c>ClientRegistry.TableEntry</c>) is handed the reconnect flag and loads its own scene (its manager
/// subscribes to its socket messages first: Hold'em, Baccarat, Blackjack; the Baccarat entry also marks the
/// Super Six rule from the channel row's rule). A table without an entry has its scene loaded by name when the
/// scene is registered; for a table that is not in the build the player is told (<see cref="NotInBuild"/>).
/// Main thread only; the engine reset drops every entry.
/// </summary>
public static class TableEntries
{
    public const string ScenePoker = "SceneInGamePoker";
    public const string SceneBaduki = "SceneInGameBaduki";
    public const string SceneHoldem = "SceneInGameHoldem";
    public const string SceneBlackjack = "SceneBlackjack";
    public const string SceneBaccarat = "SceneInGameBaccarat_NL";

    private static readonly Dictionary<GameType, Action<bool>> s_entries = [];

    private static readonly Seam<Func<LOUNGE_ENTER_TYPE>> s_loungeSelect = new(static () => LOUNGE_ENTER_TYPE.NONE);

    private static readonly Seam<Action<GameType, string>> s_notInBuild =
        new(static (gameType, scene) => NotBuilt.Skip("Table entry " + scene, "the " + gameType + " table"));

    static TableEntries() => EngineResetHooks.Add(static () => s_entries.Clear());

    /// <summary>
    /// The lounge kind the player chose in the card lobby's lounge tabs; the Baccarat entry's return state
    /// follows it. Until the card lobby fills it, nothing is chosen.
    /// </summary>
    public static Func<LOUNGE_ENTER_TYPE> LoungeSelect
    {
        get => s_loungeSelect.Value;
        set => s_loungeSelect.Value = value;
    }

    /// <summary>
    /// What the player is told when a table (its scene, or a screen of it such as its table list) is not in the
    /// build: the lobby fills it with a message, so that a tap on such a table never ends in nothing.
    /// </summary>
    public static Action<GameType, string> NotInBuild
    {
        get => s_notInBuild.Value;
        set => s_notInBuild.Value = value;
    }

    /// <summary>The table scene of a game type; none for a type without a table.</summary>
    public static string? SceneOf(GameType gameType) => gameType switch
    {
        GameType.Poker7 => ScenePoker,
        GameType.Baduki => SceneBaduki,
        GameType.Holdem => SceneHoldem,
        GameType.BlackJack => SceneBlackjack,
        GameType.Baccarat => SceneBaccarat,
        _ => null,
    };

    /// <summary>Whether a table registered its own entry for the game type.</summary>
    public static bool IsRegistered(GameType gameType) => s_entries.ContainsKey(gameType);

    /// <summary>Runs the table's entry, or loads its scene in place of the current one.</summary>
    public static void Enter(GameType gameType, bool isReconnect)
    {
        if (s_entries.TryGetValue(gameType, out var enter))
        {
            enter(isReconnect);
            return;
        }
        var scene = SceneOf(gameType);
        if (scene is null)
        {
            return;
        }
        if (Scenes.IsRegistered(scene))
        {
            Scenes.Load(scene);
            return;
        }
        NotInBuild(gameType, scene);
    }

    internal static void Register(GameType gameType, Action<bool> enter)
    {
        ArgumentNullException.ThrowIfNull(enter);
        if (SceneOf(gameType) is null)
        {
            throw new ArgumentException($"The game type {gameType} has no table to enter.", nameof(gameType));
        }
        s_entries[gameType] = enter;
    }
}
