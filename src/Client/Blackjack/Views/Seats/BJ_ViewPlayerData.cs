/*
 * Shows the statistics bubble for a touched profile. RaiseClickProfile sends a player id through
 * the static event to Show, which looks up the record, places the bubble by the player's main seat
 * and starts a routine that fills the labels, waits and hides the bubble again. The handler is
 * attached in OnShow and detached in OnHide, so touches reach the bubble only between those two
 * calls. The last record shown stays in data_player, which the detail button reads.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Cardlume.Blackjack;

/// <summary>The short bubble with a seated player's statistics, shown for a second after a profile is touched.</summary>
public sealed class BJ_ViewPlayerData : Component
{
    public const string PlaysKey = "blackjack_plays";

    public const float ShowSeconds = 1f;

    /// <summary>
    /// Indexed by main seat number, so seat 2 puts the bubble at (-130, -184). The length is also
    /// the upper bound that Show checks.
    /// </summary>
    public static readonly Vector3[] list_pos =
    [
        new(385f, -144f, 0f),
        new(130f, -184f, 0f),
        new(-130f, -184f, 0f),
        new(-385f, -144f, 0f),
    ];

    public Node? go;
    public Text? tf_playCount;
    public Text? tf_winRate;
    public Text? tf_money;
    public Button? btn_detail;
    public C_BJPlayerInfo? data_player;

    private Routine? _display;
    private Action<string?>? _onClick;
    private Action? _onDetail;

    private static readonly SessionValue<Action<string?>?> s_onClickProfileSession = new();

    /// <summary>Raised with the player id of a touched profile.</summary>
    public static event Action<string?>? OnClickProfile
    {
        add => s_onClickProfileSession.Value += value;
        remove => s_onClickProfileSession.Value -= value;
    }

    public static void RaiseClickProfile(string? pid) => s_onClickProfileSession.Value?.Invoke(pid);

    public bool IsShown => go is { ActiveSelf: true };

    public void Show(string? pid)
    {
        // An id without a record changes nothing, so a bubble already on screen keeps its content
        // and its remaining time.
        if (BJ_PlayerDataManager.GetInstance().GetPlayerData(pid) is not { } record)
        {
            return;
        }
        data_player = record;
        int seat = BJ_PlayerSeatManager.GetInstance().GetMainSeat(pid);
        // A main seat outside 0 to 3 leaves the bubble where it last was, but it is still shown.
        if (go is not null && seat >= 0 && seat < list_pos.Length)
        {
            go.LocalPosition = list_pos[seat];
        }
        // The earlier routine must stop first, or its pending hide would close the new bubble
        // early: with touches at 0 s and 0.8 s it would vanish at 1 s instead of 1.8 s.
        if (_display is { } running)
        {
            StopRoutine(running);
        }
        _display = StartRoutine(ProcessDisplay(record));
    }

    public void OnClickDetail()
    {
        if (data_player?.pid is { Length: > 0 } pid)
        {
            BlackjackSeams.OpenPlayerComparison(BJ_Me.Id ?? "", pid);
        }
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        tf_playCount = Node.Find("go/tf_playCount")?.GetComponent<Text>();
        tf_winRate = Node.Find("go/tf_winRate")?.GetComponent<Text>();
        tf_money = Node.Find("go/tf_money")?.GetComponent<Text>();
        btn_detail = Node.Find("go/btn_detail")?.GetComponent<Button>();
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        // Kept in fields so that OnHide removes the same delegates that were added here.
        _onClick ??= Show;
        _onDetail ??= OnClickDetail;
        s_onClickProfileSession.Value += _onClick;
        btn_detail?.OnClick.AddListener(_onDetail);
    }

    protected override void OnHide()
    {
        s_onClickProfileSession.Value -= _onClick;
        btn_detail?.OnClick.RemoveListener(_onDetail!);
    }

    private IEnumerator ProcessDisplay(C_BJPlayerInfo record)
    {
        go?.SetActive(true);
        if (tf_money is not null)
        {
            tf_money.Content = StringUtil.ParseMoney(record.moneyGainLoss);
        }
        if (tf_winRate is not null)
        {
            tf_winRate.Content = string.Format(CultureInfo.InvariantCulture, "{0}%", record.winRate);
        }
        if (tf_playCount is not null)
        {
            tf_playCount.Content = LocalizingManager.GetStr(PlaysKey, record.handsCount.ToString(CultureInfo.InvariantCulture));
        }
        yield return CommonCallback.WaitForSecond(ShowSeconds);
        go?.SetActive(false);
        // Cleared at the end so that the next Show does not stop a routine that has already
        // finished.
        _display = null;
    }
}
