/*
 * Requests the player's slot record on each show and writes its spins and winnings to the labels.
 * LoadData hands Fill to the request as its callback; Fill then takes the record from the shared
 * dicGameInfo under the same Game key, copies it into the fields and draws them. The fields keep
 * the raw amounts, and the division into whole coins happens only while drawing.
 */
namespace Cardlume.Dating;

/// <summary>
/// The slot machines' page of the profile: spins today and in all, today's best win and winnings and the best win
/// ever; the amounts come in thousandths of a coin and show as whole coins.
/// </summary>
public sealed class UIProfileSlot : Component
{
    public const string Game = "SLOTMACHINE";
    /// <summary>
    /// Divisor for the amounts. Integer division drops the remainder, so 2999 shows as 2 coins and
    /// 999 as 0.
    /// </summary>
    public const long SlotCoinUnits = 1000;

    public Text? tf_today_spin;
    public Text? tf_today_best;
    public Text? tf_today_get;
    public Text? tf_total_spin;
    public Text? tf_total_best;

    public long todaySpinCount;
    public long todayMaxWinSlotcoin;
    public long todayGetSlotcoin;
    public long totalSpinCount;
    public long maxWinSlotcoin;

    private Action? _fill;

    public void LoadData()
    {
        _fill ??= Fill;
        ScenePlayerProfile.reqPlayerGameInfo(Game, _fill);
    }

    /// <summary>
    /// Clears the fields only; the labels keep their old text until Fill writes them.
    /// </summary>
    public void ResetData()
    {
        todaySpinCount = 0;
        todayMaxWinSlotcoin = 0;
        todayGetSlotcoin = 0;
        totalSpinCount = 0;
        maxWinSlotcoin = 0;
    }

    /// <summary>
    /// A null map and a missing key both give 0, so a partial record still fills every field.
    /// </summary>
    public static long GetValue(Dictionary<string, long>? map, string key) => map is not null && map.TryGetValue(key, out var value) ? value : 0;

    protected override void OnWake()
    {
        tf_today_spin = ProfileHistory.Label(Node, "today/val");
        tf_today_best = ProfileHistory.Label(Node, "today/tf_today_best");
        tf_today_get = ProfileHistory.Label(Node, "today/tf_today_get");
        tf_total_spin = ProfileHistory.Label(Node, "total/val");
        tf_total_best = ProfileHistory.Label(Node, "total/tf_total_best");
        ProfileHistory.Write(Node, "today/txt_today_best", "scene_profile_slotmachine_today_best");
        ProfileHistory.Write(Node, "today/txt_today_get", "scene_profile_slotmachine_today_get");
        ProfileHistory.Write(Node, "total/txt_total_best", "scene_profile_slotmachine_total_best");
    }

    protected override void OnShow() => LoadData();

    private void Fill()
    {
        // Reset comes first so that, when no record is found, the labels show zeros and not the
        // figures of an earlier load.
        ResetData();
        if (ScenePlayerProfile.dicGameInfo.TryGetValue(Game, out var info))
        {
            var map = info.slotMachine;
            todaySpinCount = GetValue(map, "TODAY_SPIN_COUNT");
            todayMaxWinSlotcoin = GetValue(map, "TODAY_MAX_WIN_SLOTCOIN");
            todayGetSlotcoin = GetValue(map, "TODAY_TOTAL_SLOTCOIN");
            totalSpinCount = GetValue(map, "TOTAL_SPIN_COUNT");
            maxWinSlotcoin = GetValue(map, "MAX_WIN_SLOTCOIN");
        }
        // Spins are plain counts and are shown undivided, unlike the amounts below.
        SetText(tf_today_spin, LocalizingManager.GetStr("scene_profile_slotmachine_spin", StringUtil.GetComma_2(todaySpinCount)));
        SetText(tf_total_spin, LocalizingManager.GetStr("scene_profile_slotmachine_spin", StringUtil.GetComma_2(totalSpinCount)));
        // A stored best win of 12500 is passed on as 12.
        SetText(tf_today_best, StringUtil.ParseMoney_2(todayMaxWinSlotcoin / SlotCoinUnits, "COIN"));
        SetText(tf_today_get, StringUtil.ParseMoney_2(todayGetSlotcoin / SlotCoinUnits, "COIN"));
        SetText(tf_total_best, StringUtil.ParseMoney_2(maxWinSlotcoin / SlotCoinUnits, "COIN"));
    }

    /// <summary>
    /// Skips labels that OnWake did not find.
    /// </summary>
    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
