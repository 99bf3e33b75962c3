using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.SlotEngine;

namespace Cardlume.Social;

/// <summary>
/// How the profile and the rankings start a replay: a table game's record goes to its replay driver with the
/// replayed player's nickname and avatar, the lounge's way back is set and the table scene loads; a slot record,
/// once the machine's content is present (downloaded first if the player agrees), is read into the slot replay and
/// the machine opens through the launcher in replay mode. The caller marks its screen for reopening first.
/// </summary>
public static class SocialReplays
{
    public const int Baccarat = 9;
    public const int Blackjack = 5;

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
            if (gameType is not (Baccarat or Blackjack))
            {
                return;
            }
            before();
            PlayTable(gameType, record, nickname, avatar);
        });
    }

    /// <summary>Hands a table record to its replay driver and loads the table scene.</summary>
    public static void PlayTable(int gameType, ToC_RECORD_DATA record, string nickname, string avatar)
    {
        var lounge = LoungeGameManager.GetInstance();
        if (gameType == Baccarat)
        {
            BCR_NL_GameData.GetInstance().isReplay = true;
            ReplayBaccarat.relplay_data = record;
            ReplayBaccarat.nickname = nickname;
            ReplayBaccarat.avatar = avatar;
            ReplayBaccarat.InitChannelData();
            if (lounge is not null)
            {
                lounge.exitGame = LOUNGE_ENTER_TYPE.BACCARAT_STANDARD;
            }
            if (BCR_NL_TableListManager.GetInstance() is { } tables)
            {
                tables.isReconnect = false;
            }
            Scenes.Load(BCR_NL_GameManager.SceneName);
            return;
        }
        BJ_GameData.GetInstance().isReplay = true;
        ReplayBlackjack.relplay_data = record;
        ReplayBlackjack.nickname = nickname;
        ReplayBlackjack.avatar = avatar;
        if (lounge is not null)
        {
            lounge.exitGame = LOUNGE_ENTER_TYPE.BLACKJACK;
        }
        if (BJ_TableListManager.GetInstance() is { } list)
        {
            list.isReconnect = false;
            list.SeleectRoomAndLoadScene();
        }
    }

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
