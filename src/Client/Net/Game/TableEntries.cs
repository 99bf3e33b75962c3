using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// The last steps of a table entry, once the web layer has kept the connection data and made the channel and its
/// game type current: the card rooms' part of every connection (<see cref="Joining"/>: the lounge takes the joined
/// channel), then the entry that the table of the game type registered (<c>ClientRegistry.TableEntry</c>), handed
/// the reconnect flag; it loads the table's scene. A channel whose game has no table in this build tells the player
/// (<see cref="NotInBuild"/>); a channel the channel table does not know enters nothing. Main thread only; the
/// engine reset drops every entry.
/// </summary>
public static class TableEntries
{
    private static readonly EngineValue<Dictionary<GameType, Action<bool>>> s_entriesEngine = new(static () => []);

    private static Dictionary<GameType, Action<bool>> s_entries => s_entriesEngine.Value;

    private static readonly Seam<Action<string>> s_joining = new(static _ => { });

    private static readonly Seam<Action<GameType, string>> s_notInBuild =
        new(static (gameType, what) => NotBuilt.Skip(what, "the " + gameType + " table"));

    /// <summary>
    /// What every table connection tells the card rooms before the table's own entry, given the joined channel:
    /// the lounge takes the channel and clears its in-game and entry state. Until the card rooms fill it, nothing.
    /// </summary>
    public static Action<string> Joining
    {
        get => s_joining.Value;
        set => s_joining.Value = value;
    }

    /// <summary>
    /// What the player is told when a table (its entry, or a screen of it such as its table list) is not in the
    /// build, with what was asked for: the lobby fills it with a message, so that a tap on such a table never ends
    /// in nothing.
    /// </summary>
    public static Action<GameType, string> NotInBuild
    {
        get => s_notInBuild.Value;
        set => s_notInBuild.Value = value;
    }

    /// <summary>Runs the table's entry; for a known channel of a game without a table, tells the player.</summary>
    public static void Enter(GameType gameType, bool isReconnect)
    {
        if (s_entries.TryGetValue(gameType, out var enter))
        {
            enter(isReconnect);
            return;
        }
        if (gameType != GameType.GameTypes)
        {
            NotInBuild(gameType, "Table entry " + gameType);
        }
    }

    internal static void Register(GameType gameType, Action<bool> enter)
    {
        ArgumentNullException.ThrowIfNull(enter);
        if (gameType == GameType.GameTypes || !Enum.IsDefined(gameType))
        {
            throw new ArgumentException($"The game type {gameType} names no game.", nameof(gameType));
        }
        s_entries[gameType] = enter;
    }
}
