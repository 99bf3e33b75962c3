namespace Cardlume.Social;

/// <summary>The profile's replays: each marks the profile popup for reopening on the tab it showed, then plays the record as the player's own.</summary>
public static class ProfileReplay
{
    public static void Table(int gameType, string? gameUid)
    {
        var settings = WebServerData.GetInstance().settingData;
        SocialReplays.RequestTable(gameType, gameUid, settings.nickname ?? "", settings.avatar ?? "", static () => PopProfile.is_replay = true);
    }

    public static void PlayTable(int gameType, ToC_RECORD_DATA reply)
    {
        var settings = WebServerData.GetInstance().settingData;
        PopProfile.is_replay = true;
        SocialReplays.PlayTable(gameType, reply, settings.nickname ?? "", settings.avatar ?? "");
    }

    public static void Slot(Component owner, string? machineId, string? gameUid)
    {
        var settings = WebServerData.GetInstance().settingData;
        SocialReplays.RequestSlot(owner, machineId, gameUid, settings.nickname ?? "", settings.avatar ?? "", static () => PopProfile.is_replay = true);
    }
}
