using System.Globalization;
using Cardlume.CardRooms;

namespace Cardlume.Poker;

/// <summary>
/// The kick button of the seat popup. It offers what the kick manager allows for the seat: start a kick, cancel
/// one, or nothing (disabled). In a lounge room the room master spends tickets: while a game runs a kick is only
/// reserved, otherwise it is sent at once. The button does not redraw itself after a press; the popup closes.
/// </summary>
public sealed class BtnKick : Component
{
    public int index;
    public BtnEnable? btn;
    public Text? tf_on;
    public Text? tf_off;
    public KickManager.STATE state;

    private Action<Node>? _onClick;

    private static bool IsLounge => LoungeGameManager.GetInstance()?.ingameLounge ?? false;

    private static int Tickets => WebServerData.GetInstance().playerData.kickOutTicket;

    /// <summary>Set up for a seat: its state is taken from the kick manager and drawn.</summary>
    public void Init(int seat)
    {
        index = seat;
        state = KickManager.GetInstance().GetState(seat);
        Display();
    }

    public void Display()
    {
        Find();
        switch (state)
        {
            case KickManager.STATE.CANCEL_KICK:
                SetEnable(true);
                SetText(tf_on, CancelText());
                break;
            case KickManager.STATE.KICK:
                SetEnable(!IsLounge || ((LoungeGameManager.GetInstance()?.isMineMaster ?? false) && Tickets > 0));
                SetText(tf_on, KickText());
                break;
            default:
                SetEnable(false);
                SetText(tf_off, KickText());
                break;
        }
    }

    protected override void OnWake() => Find();

    protected override void OnShow()
    {
        _onClick ??= OnClick;
        if (btn is not null)
        {
            btn.OnClick += _onClick;
        }
    }

    protected override void OnHide()
    {
        if (btn is not null)
        {
            btn.OnClick -= _onClick;
        }
    }

    private void OnClick(Node node)
    {
        var kicks = KickManager.GetInstance();
        if (IsLounge)
        {
            if (state == KickManager.STATE.CANCEL_KICK)
            {
                kicks.RemoveReserveKick(index);
            }
            else if (state == KickManager.STATE.KICK)
            {
                if (LoungeGameManager.GetInstance()?.ingameLoungePlaying ?? false)
                {
                    kicks.AddReserveKick(index);
                }
                else
                {
                    kicks.Kick(index);
                }
            }
            return;
        }
        if (state == KickManager.STATE.CANCEL_KICK)
        {
            kicks.CancelKick(index);
        }
        else if (state == KickManager.STATE.KICK)
        {
            kicks.Kick(index);
        }
    }

    private static string KickText() => IsLounge
        ? LocalizingManager.GetStr("lounge_force_kick_count", Tickets.ToString(CultureInfo.InvariantCulture))
        : LocalizingManager.GetStr("kick_btn_submit");

    private static string CancelText() => IsLounge
        ? LocalizingManager.GetStr("lounge_force_kick_cancel_count",
            (Tickets - KickManager.GetInstance().GetReserveCount()).ToString(CultureInfo.InvariantCulture))
        : LocalizingManager.GetStr("kick_btn_cancel");

    private void SetEnable(bool enabled)
    {
        if (btn is not null)
        {
            btn.IsEnable = enabled;
        }
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }

    private void Find()
    {
        btn ??= GetComponent<BtnEnable>();
        tf_on ??= Node.Find("on/tf")?.GetComponent<Text>();
        tf_off ??= Node.Find("off/tf")?.GetComponent<Text>();
    }
}
