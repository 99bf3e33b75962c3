namespace Cardlume.LocalServer.Web.Records;

/// <summary>
/// Base of the session replies. Every block is optional: a null block leaves the client's store as
/// it was, so a handler fills only what changed. The clock fields are Unix seconds, 0 meaning not sent.
/// Blocks made of payload records join this base with the handlers that send them.
/// </summary>
public class ToC_PACKETBASE
{
    public Dictionary<string, string>? C_PlayerData;
    public Dictionary<string, string>? C_ChannelData;
    public Dictionary<string, string>? C_SettingData;
    public Dictionary<string, int>? C_BonusData;
    public Dictionary<string, Dictionary<string, long>>? C_ShopEvents;
    public Dictionary<string, long>? C_RewardEventData;
    public Dictionary<string, long>? C_TimeBonusData;
    public List<string>? C_TutorialData;
    public string? FavoriteGame;
    public long ServerTime;
    public long WeekRankingEndTime;
    public bool newDay;
    public long NextInitTime;
}
