using System.Globalization;

namespace Cardlume.Dating;

/// <summary>
/// The level panel of the profile's common page, computed once when made: the level, the progress towards the
/// next one (a level whose range is empty reads as full), and the next level's reward with the name of its asset.
/// The player's experience map is read when a reply has filled it; otherwise (as the server sends them) the level
/// and the experience within it come from the bonus block, the level's range from the level table's row.
/// </summary>
public sealed class UIProfileMyLevel : Component
{
    public Text? tf_level;
    public Text? tf_reward;
    public Slider? slider;

    protected override void OnWake()
    {
        tf_level = ProfileHistory.Label(Node, "txt_level");
        tf_reward = ProfileHistory.Label(Node, "reward/txt_rewardValue");
        slider = Node.Find("slider")?.GetComponent<Slider>();
        ProfileHistory.Write(Node, "txt_title", "profile_level");
        ProfileHistory.Write(Node, "reward/txt_reward", "profile_level_reward");
        var data = WebServerData.GetInstance();
        Display(data.playerData.dic_exp is { Count: > 0 } exp ? exp : FromBonus(data.bonusData));
    }

    /// <summary>
    /// The experience map of the bonus block: its level, its experience within the level (from 0) and the level
    /// table's experience for that level as the top; nothing before a block has arrived.
    /// </summary>
    public static Dictionary<string, long>? FromBonus(BonusData bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        if (bonus.lv_prev == -1)
        {
            return null;
        }
        var rows = TableManager.GetInstance().TABLE_LEVEL_REWARD;
        var top = bonus.lv < rows.Count && bonus.GetLevelTable(bonus.lv) is { EXP: > 0 } row ? row.EXP : 0L;
        return new Dictionary<string, long>(StringComparer.Ordinal)
        {
            ["LV"] = bonus.lv,
            ["EXP"] = Math.Min(bonus.lv_exp, top),
            ["MIN"] = 0,
            ["MAX"] = top,
        };
    }

    public void Display(Dictionary<string, long>? exp)
    {
        if (exp is null || exp.Count == 0)
        {
            return;
        }
        long level = exp.GetValueOrDefault("LV");
        long current = exp.GetValueOrDefault("EXP");
        long min = exp.GetValueOrDefault("MIN");
        long max = exp.GetValueOrDefault("MAX");
        if (tf_level is not null)
        {
            tf_level.Content = string.Format(CultureInfo.InvariantCulture, "Lv. {0}", level);
        }
        if (slider is not null)
        {
            slider.Value = max > min ? (float)(current - min) / (max - min) : 1f;
        }
        var rows = TableManager.GetInstance().TABLE_LEVEL_REWARD;
        if (tf_reward is null)
        {
            return;
        }
        if (level >= rows.Count)
        {
            tf_reward.Content = LocalizingManager.GetStr("profile_level_reward_complete");
            return;
        }
        foreach (var row in rows)
        {
            if (!int.TryParse(row.ID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || id != level + 1)
            {
                continue;
            }
            var parts = row.REWARD.Split(':');
            if (parts.Length == 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            {
                tf_reward.Content = StringUtil.ParseMoney(amount) + StringUtil.ParseAsset(parts[0]);
            }
        }
    }
}
