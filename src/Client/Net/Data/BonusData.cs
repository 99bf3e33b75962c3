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
