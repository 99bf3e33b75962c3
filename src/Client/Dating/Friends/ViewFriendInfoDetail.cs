using System.Globalization;
using Cardlume.CardRooms;

namespace Cardlume.Dating;

/// <summary>
/// A friend's per-game records: today's and the total tally of each card game with its win rate, the friend's
/// coins (as coins only), and (while the slot channel is open) the slot spins and today's winnings. The card games
/// are the tables of the build that the dating side's pages show, each in its section with its records' key and its
/// name (<see cref="CardTableProfilePage"/>).
/// </summary>
public sealed class ViewFriendInfoDetail : Component
{
    public const string RecordFormat = "{0}승 {1}패 (승률 {2}%)";

    private static IEnumerable<(string Section, string Key, string Title)> Games() =>
        CardTables.ProfileGames().Select(static table => (table.ProfilePage!.Section, table.ProfilePage.RecordKey, table.Terms.ListedNameKey ?? ""));

    public P_PlayerInfo? playerInfo;

    public void Init(P_PlayerInfo? info)
    {
        playerInfo = info;
        Display();
    }

    public static string Record(P_GameResult? result)
    {
        int win = result?.win ?? 0;
        int lose = result?.lose ?? 0;
        return string.Format(CultureInfo.InvariantCulture, RecordFormat, win, lose, ProfileHistory.Percent(ProfileHistory.Rate(win, lose)));
    }

    public void Display()
    {
        var info = playerInfo;
        foreach (var (section, key, _) in Games())
        {
            Value(section + "/today", Record(info?.friendTodayResult?.GetValueOrDefault(key)));
            Value(section + "/total", Record(info?.friendTotalResult?.GetValueOrDefault(key)));
        }
        // The friend's holding is coins: the chip line would name the same amount as chips, so it stays hidden.
        Set("asset/tf_coin", StringUtil.ParseMoney(info?.friendCoin ?? 0, "COIN"));
        var slot = info?.friendSlotMachine;
        Value("slotmachine/today", LocalizingManager.GetStr("scene_profile_slotmachine_spin", StringUtil.GetComma(Narrow(slot?.GetValueOrDefault("TODAY_SPIN_COUNT") ?? 0))));
        Value("slotmachine/total", LocalizingManager.GetStr("scene_profile_slotmachine_spin", StringUtil.GetComma(Narrow(slot?.GetValueOrDefault("TOTAL_SPIN_COUNT") ?? 0))));
        Value("slotmachine/today_get", StringUtil.ParseMoney((slot?.GetValueOrDefault("TODAY_TOTAL_SLOTCOIN") ?? 0) / UIProfileSlot.SlotCoinUnits, "COIN"));
    }

    protected override void OnWake()
    {
        foreach (var (section, _, title) in Games())
        {
            ProfileHistory.Write(Node, section + "/txt_title", title);
            Caption(section + "/today", "pop_friendinfo_today");
            Caption(section + "/total", "pop_friendinfo_total");
        }
        ProfileHistory.Write(Node, "slotmachine/txt_title", "game_name_slotmachine");
        Caption("slotmachine/today", "pop_friendinfo_today");
        Caption("slotmachine/total", "pop_friendinfo_total");
        Caption("slotmachine/today_get", "pop_friendinfo_get");
        ProfileHistory.Write(Node, "asset/txt_title", "pop_friendinfo_asset");
    }

    protected override void OnShow()
    {
        foreach (var (section, _, _) in Games())
        {
            Value(section + "/today", "");
            Value(section + "/total", "");
        }
        Value("slotmachine/today", "");
        Value("slotmachine/total", "");
        Value("slotmachine/today_get", "");
        Set("asset/tf_chip", "");
        Node.Find("asset/tf_chip")?.SetActive(false);
        Set("asset/tf_coin", "");
        Node.Find("slotmachine")?.SetActive(SlotmachineManager.GetInstance().IsEnter());
    }

    private static int Narrow(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    // A caption and value pair: the labels "tf_text" and "tf_value" under the pair's object.
    private void Caption(string pair, string key) => ProfileHistory.Write(Node, pair + "/tf_text", key);

    private void Value(string pair, string text) => Set(pair + "/tf_value", text);

    private void Set(string path, string text)
    {
        if (ProfileHistory.Label(Node, path) is { } label)
        {
            label.Content = text;
        }
    }
}
