using System.Globalization;

namespace Cardlume.Net;

/// <summary>Level and VIP progress.</summary>
public sealed class BonusData : IClearable
{
    public const string LV_EXP = "LV_EXP";
    public const string LV = "LV";
    public const string VIP_POINT = "VIP_POINT";
    public const string VIP_LV = "VIP_LV";

    private readonly WebDataServices _services;

    internal BonusData(WebDataServices services) => _services = services;

    public event Action? OnChange;

    public int lv_exp;
    public int lv;
    public int vip_point;
    public int vip_lv;

    /// <summary>The level of the previous block; −1 until a block arrives after start or a clear.</summary>
    public int lv_prev = -1;

    public bool VipMax => vip_lv > 2;

    public bool LevelMax => lv > 99;

    /// <summary>
    /// Sets each value the block holds. A level above the one of the previous block shows the level-up
    /// toast; the first block after start or a clear only records the level. A null block changes nothing.
    /// </summary>
    public void Init(Dictionary<string, int>? map) => StoreBatch.Run(batch => Stage(map, batch));

    internal void Stage(Dictionary<string, int>? map, StoreBatch batch)
    {
        if (map is null)
        {
            return;
        }
        var newExp = map.GetValueOrDefault(LV_EXP, lv_exp);
        var newLevel = map.GetValueOrDefault(LV, lv);
        var newPoint = map.GetValueOrDefault(VIP_POINT, vip_point);
        var newVip = map.GetValueOrDefault(VIP_LV, vip_lv);
        var levelUp = lv_prev != -1 && lv_prev < newLevel;
        batch.Add(
            () =>
            {
                lv_exp = newExp;
                lv = newLevel;
                vip_point = newPoint;
                vip_lv = newVip;
                lv_prev = newLevel;
            },
            () =>
            {
                OnChange?.Invoke();
                if (levelUp)
                {
                    _services.LevelUpToast();
                }
            });
    }

    /// <summary>The level reward row of the level (its ID read as an integer), or null.</summary>
    /// <exception cref="FormatException">A level ID is not a number: the table is faulty.</exception>
    public TableLevelReward? GetLevelTable(int level) =>
        _services.Tables().TABLE_LEVEL_REWARD.Find(row => int.Parse(row.ID, NumberStyles.Integer, CultureInfo.InvariantCulture) == level);

    /// <summary>
    /// The share of the current level's experience reached, <see cref="lv_exp"/> over the level row's EXP; 0 for a
    /// level at or past the table's end, without a row, or with no experience to reach.
    /// </summary>
    public float GetNextLevelPercent()
    {
        if (lv >= _services.Tables().TABLE_LEVEL_REWARD.Count || GetLevelTable(lv) is not { } row || row.EXP <= 0)
        {
            return 0f;
        }
        return (float)lv_exp / row.EXP;
    }

    /// <summary>The amount of the next level's reward (the part after ":" of its REWARD); 0 without one.</summary>
    public long GetNextLevelUpReward()
    {
        if (GetLevelTable(lv + 1) is not { } row)
        {
            return 0;
        }
        var parts = row.REWARD.Split(':');
        return parts.Length > 1 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount)
            ? amount
            : 0;
    }

    /// <summary>The VIP table row with that id, or null.</summary>
    public TableRowVip? GetVipTable(int id) => _services.Tables().TABLE_VIP.Find(row => row.ID == id);

    /// <summary>
    /// The share of the next VIP grade's points reached, <see cref="vip_point"/> over that row's REQUIRED_POINT;
    /// 0 without a next grade or with no points to reach.
    /// </summary>
    public float GetNextVipPercent()
    {
        if (GetVipTable(vip_lv + 1) is not { } row || row.REQUIRED_POINT <= 0)
        {
            return 0f;
        }
        return (float)vip_point / row.REQUIRED_POINT;
    }

    /// <summary>Shows the avatar-unlock toast when an avatar unlocks at the current level.</summary>
    public void CheckAvatar()
    {
        var id = GetTableRow(lv);
        if (id.Length > 0)
        {
            _services.AvatarUnlockToast(lv, id);
        }
    }

    /// <summary>The id of the first avatar that unlocks at the level; empty text when none does.</summary>
    public string GetTableRow(int unlockLv) =>
        _services.Tables().TABLE_AVATAR.Find(row => row.UNLOCKLEVEL == unlockLv)?.ID ?? "";

    public static string GetVipName(int vipLv) => vipLv switch
    {
        0 => "Newbie",
        1 => "Bronze",
        2 => "Sliver",
        3 => "Gold",
        _ => "",
    };

    public void Clear()
    {
        lv_exp = 0;
        lv = 0;
        vip_point = 0;
        vip_lv = 0;
        lv_prev = -1;
    }
}
