/*
 * Shows one seat's room results above that seat for a moment. Create opens the popup and calls
 * Init, which places the panel, fills the texts from the player's records and only then makes it
 * visible. OnShow starts the closing timer and listens to the detail button; OnHide undoes both.
 * The seat number kept in index_seat ties these steps together, as both the texts and the detail
 * button look the player up by it.
 */
using System.Globalization;
using Cardlume.Widgets;

namespace Cardlume.Baccarat;

/// <summary>
/// The short-lived popup over a seat with the player's results in this room (money won or lost, rounds played,
/// share of wins) and a button to the two-player comparison. It closes itself a second after it opens.
/// </summary>
public sealed class BCR_NL_PopPlayerInfo : PopupBase
{
    public const string TEMPLATE = "pop_baccaratPlayerInfo_nl";
    public const float AUTO_CLOSE = 1f;

    public int index_seat;
    public Node? go;
    public Text? tf_chip;
    public Text? tf_play;
    public Text? tf_percent;
    public Node? btn_detail;

    private Routine? _autoClose;
    private Action? _close;
    private Action<Node>? _onDetail;

    /// <summary>Opens the popup over a seat.</summary>
    public static BCR_NL_PopPlayerInfo? Create(int seat)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<BCR_NL_PopPlayerInfo>();
        popup?.Init(seat);
        return popup;
    }

    public void Init(int seat)
    {
        index_seat = seat;
        if (go is not null)
        {
            // Seats count from 1 but the places from 0, so seat 3 uses place 2; the panel stands
            // 120 above it. A seat outside the list gets the zero position plus that offset.
            var place = BCR_NL_PopPlayerInfoManager.GetInstance().GetPosition(seat - 1);
            go.LocalPosition = new System.Numerics.Vector3(place.X, place.Y + 120f, place.Z);
        }
        Display();
        go?.SetActive(true);
    }

    /// <summary>The room's results of the seat's player; nothing without a record.</summary>
    public void Display()
    {
        if (BCR_NL_PlayerDataManager.GetInstance().GetData(index_seat) is not { } player)
        {
            return;
        }
        long change = player.GetRecord("ROOM_CHANGE");
        long win = player.GetRecord("ROOM_WIN");
        long lose = player.GetRecord("ROOM_LOSE");
        // Only wins and losses count as rounds played: 3 wins and 5 losses show "8 Play".
        long played = win + lose;
        // A gain gets a plus sign; zero and losses are written as ParseMoney returns them.
        Set(tf_chip, change >= 1 ? "+" + StringUtil.ParseMoney(change) : StringUtil.ParseMoney(change));
        Set(tf_play, string.Format(CultureInfo.InvariantCulture, "{0} Play", played));
        // Zero rounds give 0 instead of a division by zero. The cast keeps the fraction, which
        // whole-number division would drop: 3 of 8 gives 37.5%.
        float percent = played < 1 ? 0f : (float)win / played * 100f;
        Set(tf_percent, string.Format(CultureInfo.InvariantCulture, "{0:0.#}%", percent));
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        tf_chip = go?.Find("tf_chip")?.GetComponent<Text>();
        tf_play = go?.Find("tf_play")?.GetComponent<Text>();
        tf_percent = go?.Find("tf_percent")?.GetComponent<Text>();
        btn_detail = go?.Find("btn_detail");
        // The panel stays hidden until Init has placed and filled it.
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= Close;
        _onDetail ??= OnDetail;
        // A timer still running is stopped first, so that it cannot close this showing early.
        _autoClose?.Stop();
        _autoClose = StartRoutine(CommonCallback.SetTimeout(_close, AUTO_CLOSE));
        if (btn_detail is not null)
        {
            EventListenerCanvas.Get(btn_detail).onClick += _onDetail;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        _autoClose?.Stop();
        _autoClose = null;
        if (btn_detail?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onDetail;
        }
    }

    private void OnDetail(Node node)
    {
        // The player is looked up again at the click, so a seat that has emptied since opens
        // nothing.
        if (BCR_NL_PlayerDataManager.GetInstance().GetData(index_seat) is { } player)
        {
            ServerPopupRoutes.OpenPopup("PopPlayerComparison", player.PlayerId);
        }
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
