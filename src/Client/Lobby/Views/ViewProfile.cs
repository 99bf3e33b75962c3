using Cardlume.Platform;

namespace Cardlume.Lobby;

/// <summary>
/// The level label "Lv…" and the experience gauge of the player store's experience map ("LV", "EXP", "MIN",
/// "MAX"), with the analytics level log when the level differs from the one last logged. Refreshed while shown
/// on every player data change; with no experience map nothing changes.
/// </summary>
public sealed class ViewProfile : Component
{
    public Text? tf_level;
    public Slider? bar_xp;

    private Action? _onChange;

    protected override void OnWake()
    {
        tf_level = Node.Find("level_text")?.GetComponent<Text>();
        bar_xp = Node.Find("gague")?.GetComponent<Slider>();
    }

    protected override void OnShow()
    {
        _onChange ??= Refresh;
        WebServerData.GetInstance().playerData.OnChangeData += _onChange;
        Refresh();
    }

    protected override void OnHide() => WebServerData.GetInstance().playerData.OnChangeData -= _onChange;

    private void Refresh()
    {
        var map = WebServerData.GetInstance().playerData.dic_exp;
        if (map is null || map.Count == 0)
        {
            return;
        }
        long level = map.GetValueOrDefault("LV");
        long exp = map.GetValueOrDefault("EXP");
        long min = map.GetValueOrDefault("MIN");
        long max = map.GetValueOrDefault("MAX");
        if (tf_level is not null)
        {
            tf_level.Content = "Lv" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        // An empty range would give no number; the gauge then stays empty.
        if (bar_xp is not null)
        {
            bar_xp.Value = max == min ? 0f : (float)(exp - min) / (max - min);
        }
        if (level != StoredSettingsManager.GetInt(StoredSettingType.LEVEL))
        {
            LogManager.LogLevel();
            StoredSettingsManager.SetInt(StoredSettingType.LEVEL, (int)level);
        }
    }
}
