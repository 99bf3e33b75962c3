using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// The Hold'em lounge room list: more seats first at equal seeds, then fewer players; a channel tab shares its seed
/// with another shows its minimum under it.
/// </summary>
public sealed class SceneHoldemRoomList : CardRoomListScreen<HoldemRoomData>
{
    public const string SceneName = RoomListScreens.Holdem;
    public const string CreatePopupName = "pop_HoldemCreate";

    public readonly Dictionary<string, long> dic_seed_data = new(StringComparer.Ordinal);

    public static SceneHoldemRoomList? Current => GameSceneManager.GetInstance()?.Get(SceneName)?.GetComponent<SceneHoldemRoomList>();

    /// <summary>The game of the room list, its number in the room-list request: the game of the table whose lounge lists it (-1 without one).</summary>
    public static int Game => CardTables.OfRoomList(SceneName) is { } table ? (int)table.Game : -1;

    protected override int GameType => Game;

    protected override string TitleKey => "game_name_holdem";

    protected override string RuleColumnKey => "ingame_roominfo_line0";

    protected override string CreatePopup => CreatePopupName;

    protected override List<HoldemRoomData> ManagerRooms() => LoungeGameManager.GetInstance()?.GetHoldemRoomList() ?? [];

    protected override List<string> Channels() => LoungeChannels.Of(GameType);

    protected override int SortTie(HoldemRoomData a, HoldemRoomData b)
    {
        int seats = SortNinePlayer(a, b);
        return seats != 0 ? seats : SortLowPlayer(a, b);
    }

    /// <summary>More seats first.</summary>
    public static int SortNinePlayer(CardRoomData a, CardRoomData b) => b.maxCount.CompareTo(a.maxCount);

    public static int SortLowPlayer(CardRoomData a, CardRoomData b) => SortLowPlayerCount(a, b);

    /// <summary>The seeds of the listed channels, by channel id.</summary>
    public void SetSeedData()
    {
        dic_seed_data.Clear();
        var channels = ChannelData.GetInstance();
        foreach (var id in list_channel_data)
        {
            dic_seed_data[id] = channels.GetData(id)?.SEED ?? 0;
        }
    }

    /// <summary>Another listed channel has the same seed.</summary>
    public bool CheckSeedData(string channel) => SharesSeed(dic_seed_data, channel);

    /// <summary>Another channel of <paramref name="seeds"/> has the seed of <paramref name="channel"/> (a channel not listed shares none).</summary>
    public static bool SharesSeed(IReadOnlyDictionary<string, long> seeds, string channel)
    {
        ArgumentNullException.ThrowIfNull(seeds);
        if (!seeds.TryGetValue(channel, out long seed))
        {
            return false;
        }
        foreach (var (other, otherSeed) in seeds)
        {
            if (other != channel && otherSeed == seed)
            {
                return true;
            }
        }
        return false;
    }

    protected override void LabelTabs()
    {
        base.LabelTabs();
        SetSeedData();
        var channels = ChannelData.GetInstance();
        for (int i = 1; i < list_channel.Count && i <= list_channel_data.Count; i++)
        {
            var tab = list_channel[i];
            string id = list_channel_data[i - 1];
            var label = tab.Find("tf_string");
            var min = tab.Find("tf_min");
            bool shared = CheckSeedData(id);
            if (label is not null)
            {
                label.LocalPosition = shared ? new Vector3(0f, 12f, 0f) : Vector3.Zero;
            }
            min?.SetActive(shared);
            if (shared)
            {
                SetText(tab, "tf_min", "(최소 " + StringUtil.ParseMoney(channels.GetData(id)?.MIN ?? 0) + ")");
            }
        }
    }
}
