using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>What a ranking row's replay and compare buttons do: replay its recorded game as the ranked player, or compare the player with the ranked one.</summary>
public static class RankingRowReplay
{
    /// <summary>A card-game row: the record by its game id, played by the game of the last request.</summary>
    public static void Table(HistoryData? data)
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        if (data is null)
        {
            return;
        }
        SocialReplays.RequestTable((int)UIRankingBase.gameType, data.GAMEUID, data.NICKNAME ?? "", data.AVATAR ?? "", static () => SceneRanking.is_replay = true);
    }

    /// <summary>A slot row: the machine (downloaded first if missing), then the record of its spin.</summary>
    public static void Slot(Component owner, HistoryData? data)
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        if (data is null)
        {
            return;
        }
        SocialReplays.RequestSlot(owner, data.SLOTTYPE, data.GAMEUID, data.NICKNAME ?? "", data.AVATAR ?? "", static () => SceneRanking.is_replay = true);
    }

    public static void Compare(HistoryData? data)
    {
        if (data is not null)
        {
            PopPlayerComparison.Create(WebServerData.GetInstance().authData.userId ?? "", data.UID);
        }
    }
}
