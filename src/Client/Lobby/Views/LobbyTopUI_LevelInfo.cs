using System.Globalization;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>The top bar's level button: the gauge of the current level and its number; a tap opens the level tooltip.</summary>
public sealed class LobbyTopUI_LevelInfo : Component
{
    public Button? btn_level;
    public Slider? slider_lv;
    public Text? tf_lv;

    private Action? _onChange;
    private Action? _onClick;
    private int _shownLevel = int.MinValue;

    /// <summary>Gauge = the share of the level's experience reached (0 when the level's range is empty); number = "Lv. " and the level.</summary>
    public void Display()
    {
        var bonus = WebServerData.GetInstance().bonusData;
        if (bonus is null)
        {
            return;
        }
        if (slider_lv is not null)
        {
            slider_lv.Value = bonus.GetNextLevelPercent();
        }
        if (tf_lv is not null && bonus.lv != _shownLevel)
        {
            _shownLevel = bonus.lv;
            tf_lv.Content = "Lv. " + bonus.lv.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnChange() => Display();

    /// <summary>Opens the registered tooltip when it is hidden; otherwise nothing, not even the sound.</summary>
    public void OnClickLevelInfo()
    {
        var tooltip = LobbyTopUI_Tooltip.GetInstance();
        if (!tooltip.IsLive() || tooltip!.Node.ActiveSelf)
        {
            return;
        }
        tooltip.ShowTooltip();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
    }

    protected override void OnWake()
    {
        btn_level = GetComponent<Button>();
        slider_lv = Node.Find("body/gague")?.GetComponent<Slider>();
        tf_lv = Node.Find("body/level_text")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        _onChange ??= OnChange;
        _onClick ??= OnClickLevelInfo;
        WebServerData.GetInstance().bonusData.OnChange += _onChange;
        btn_level?.OnClick.AddListener(_onClick);
        Display();
    }

    protected override void OnHide()
    {
        WebServerData.GetInstance().bonusData.OnChange -= _onChange;
        btn_level?.OnClick.RemoveListener(_onClick!);
    }
}
