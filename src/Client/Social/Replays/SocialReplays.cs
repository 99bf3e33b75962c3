using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.Social;

/// <summary>
/// How the profile and the rankings start a replay: a table game's record goes to the replay its card table's
/// definition carries, with the replayed player's nickname and avatar; a slot record,
/// once the machine's content is present (downloaded first if the player agrees), is read into the slot replay and
/// the machine opens through the launcher in replay mode. The caller marks its screen for reopening first.
/// </summary>
public static class SocialReplays
{
    /// <summary>Asks for a table game's record and plays it; <paramref name="before"/> runs when the record has arrived.</summary>
    public static void RequestTable(int gameType, string? gameId, string nickname, string avatar, Action before)
    {
        ArgumentNullException.ThrowIfNull(before);
        if (string.IsNullOrEmpty(gameId) || WebServerManager.GetInstance() is not { } web)
        {
            return;
        }
        web.SendRequestReplay(gameId, record =>
        {
            if (ReplayOf(gameType) is null)
            {
                return;
            }
            before();
            PlayTable(gameType, record, nickname, avatar);
        });
    }

    /// <summary>Hands a table record to its table's replay (see <see cref="CardTableDefinition.Replay"/>); none for a game without replays.</summary>
    public static void PlayTable(int gameType, ToC_RECORD_DATA record, string nickname, string avatar) =>
        ReplayOf(gameType)?.Invoke(record, nickname, avatar);

    // The replay of the card table of a game number; none for a number of no table with replays.
    private static Action<ToC_RECORD_DATA, string, string>? ReplayOf(int gameType) =>
        gameType is >= ushort.MinValue and <= ushort.MaxValue ? CardTables.Get((GameType)gameType)?.Replay : null;

    /// <summary>
    /// Plays a slot record of a machine: asks to download the machine when it is missing, then asks for the record,
    /// and with it opens the machine in replay mode as a routine of <paramref name="owner"/>.
    /// </summary>
    public static void RequestSlot(Component owner, string? machineId, string? gameId, string nickname, string avatar, Action before)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(before);
        if (string.IsNullOrEmpty(machineId) || string.IsNullOrEmpty(gameId))
        {
            return;
        }
        SceneLauncherR.QuickStartAsk(machineId, () => WebServerManager.GetInstance()?.SendRequestReplay(gameId, record =>
        {
            before();
            SlotReplayManager.relplay_data = SlotReplayManager.ParseReplayData(record);
            SlotReplayManager.nickname = nickname;
            SlotReplayManager.avatar = avatar;
            if (owner.IsLive() && owner.Node.ActiveInHierarchy)
            {
                owner.StartRoutine(UIChannelListSlot.ProcessStartSlotGameNative(machineId, true));
            }
        }));
    }
}
