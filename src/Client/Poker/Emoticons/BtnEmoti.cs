using Cardlume.Widgets;
using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The table's emoticon button: usable while emoticons are on (dimmed otherwise), it opens the picker; after any
/// emoticon was sent every emoticon button rests for a second.
/// </summary>
public sealed class BtnEmoti : Component
{
    public const float DELAY = 1f;

    private static readonly SessionValue<Action?> s_onDelay = new();

    public Graphic? spr;
    public Graphic? spr_bg;

    private bool _isActive;
    private Action<Node>? _onClick;
    private Action? _display;
    private Action? _onDelay;

    /// <summary>An emoticon was sent: every emoticon button pauses.</summary>
    public static event Action? OnDelay
    {
        add => s_onDelay.Value += value;
        remove => s_onDelay.Value -= value;
    }

    public static void StartDelay() => s_onDelay.Value?.Invoke();

    public bool isActive
    {
        get => _isActive;
        set
        {
            _isActive = value;
            if (spr is not null)
            {
                var c = spr.Color;
                spr.Color = new Color(c.R, c.G, c.B, value ? 1f : 0.5f);
            }
        }
    }

    protected override void OnWake()
    {
        spr = Node.Find("spr")?.GetComponent<Graphic>();
        spr_bg = Node.Find("spr_bg")?.GetComponent<Graphic>();
    }

    protected override void OnShow()
    {
        _onClick ??= OnClick;
        _display ??= Display;
        _onDelay ??= OnPause;
        EventListenerCanvas.Get(Node).onClick += _onClick;
        PlayerSettingData.GetInstance().OnChangeEmoticon += _display;
        s_onDelay.Value += _onDelay;
        Display();
    }

    protected override void OnHide()
    {
        if (GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
        PlayerSettingData.GetInstance().OnChangeEmoticon -= _display;
        s_onDelay.Value -= _onDelay;
        StopAllRoutines();
    }

    /// <summary>Active follows the emoticons-on setting (the Baccarat table keeps its own state).</summary>
    public void Display()
    {
        if (GameServerData.GetInstance().game_type != GameType.Baccarat)
        {
            isActive = PlayerSettingData.GetInstance().isEnableEmoti;
        }
    }

    private void OnClick(Node node)
    {
        var game = GameServerData.GetInstance().game_type;
        if (game is GameType.Holdem or GameType.Baduki && !IsSeated())
        {
            return;
        }
        if (!isActive)
        {
            return;
        }
        PopEmoti.Create();
        SoundManager.GetInstance().PlaySFX("Sys_Mouse_Click");
    }

    /// <summary>The player holds a seat at the table (a watcher does not).</summary>
    public static bool IsSeated() =>
        PlayerInfoManager.GetInstance().GetIdToIndex(WebServerData.GetInstance().authData.userId) >= 0;

    private void OnPause()
    {
        isActive = false;
        StopAllRoutines();
        StartRoutine(DisplayLater());
    }

    private IEnumerator DisplayLater()
    {
        yield return new WaitForSeconds(DELAY);
        Display();
    }
}
