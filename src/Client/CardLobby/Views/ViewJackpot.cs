/*
 * Shows the jackpot pot as a running figure and lets win notices take its place. SetPotMoney and
 * AddNotice are static and reach the shown tickers through session-held delegates, which OnShow
 * joins and OnHide leaves. A pot change runs Count, which tweens the figure from CountStart to the
 * new amount. A notice runs Enqueue, and ShowNext swaps the pot label for the scroller until the
 * queue is empty. The DataToString overloads build a notice's text from a jackpot record.
 */
using System.Globalization;
using System.Text;
using Cardlume.CardLobbyServices;
using Quenzor.Protocol;

namespace Cardlume.CardLobby;

/// <summary>
/// The bad-beat jackpot ticker: the pot, counted up to each new amount, and the win notices scrolled across it
/// one after another. The pot belongs to the session; the notice queue belongs to one ticker while it is shown.
/// </summary>
public sealed class ViewJackpot : Component
{
    public const float COUNT_SECONDS = 0.5f;

    public const string MSG_POT = "{0}에서 {1} {2} 배드빗 잭팟 당첨";
    public const string MSG_HELP = "7포커 마카오, 라스베가스 채널에서 잭팟 오픈 시, 포카드 이상으로 패배 시 배드빗 잭팟에 당첨됩니다.";

    private static readonly SessionValue<long> s_moneySession = new();

    public static long money
    {
        get => s_moneySession.Value;
        set => s_moneySession.Value = value;
    }
    private static readonly SessionValue<long> s_money_prevSession = new();

    public static long money_prev
    {
        get => s_money_prevSession.Value;
        set => s_money_prevSession.Value = value;
    }

    private static readonly SessionValue<Action?> s_onChangeMoney = new();
    private static readonly SessionValue<Action<string>?> s_onAddNotice = new();

    public Text? tf_pot;
    public UILabelScroll? scroll;
    public readonly List<string> list_msg = new();

    private Action? _onChange;
    private Action<string>? _onNotice;
    private Action? _onScrolled;
    private Action<float>? _count;
    private long _from;
    private long _to;

    public static event Action OnChangeMoney
    {
        add => s_onChangeMoney.Value += value;
        remove => s_onChangeMoney.Value -= value;
    }

    public static event Action<string> OnAddNotice
    {
        add => s_onAddNotice.Value += value;
        remove => s_onAddNotice.Value -= value;
    }

    /// <summary>A new pot: every shown ticker counts to it.</summary>
    public static void SetPotMoney(long value)
    {
        money = value;
        // The listeners must run between the two assignments: Count reads money_prev as the old
        // pot and money as the new one. When the pot goes from 1000 to 1500 they count that span,
        // and only then does money_prev become 1500.
        s_onChangeMoney.Value?.Invoke();
        money_prev = money;
    }

    public static void AddNotice(string text) => s_onAddNotice.Value?.Invoke(text ?? "");

    public static string DataToString(JackpotInfo entry) => Notice(entry.GameType, entry.WinNicks, entry.SecNicks, entry.Chip);

    public static string DataToString(P_Jackpot entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        return Notice(entry.gameType, entry.winNicks, entry.secNicks, entry.chip);
    }

    /// <summary>The winners' then the seconds' nicknames, a missing list counting as none.</summary>
    public static List<string> Nicknames(string? winners, string? seconds)
    {
        var names = new List<string>();
        if (winners is not null)
        {
            names.AddRange(winners.Split(','));
        }
        if (seconds is not null)
        {
            names.AddRange(seconds.Split(','));
        }
        return names;
    }

    /// <summary>Where a count of the pot starts: the previous pot, or 99 % of the new one when the pot fell.</summary>
    public static long CountStart(long previous, long current) =>
        previous > current ? current - (long)(current * 0.01) : previous;

    protected override void OnWake()
    {
        tf_pot = Node.Find("tf_pot")?.GetComponent<Text>();
        scroll = Node.Find("scroll")?.GetComponent<UILabelScroll>();
    }

    protected override void OnShow()
    {
        tf_pot?.Node.SetActive(true);
        scroll?.Node.SetActive(false);
        Write(money);
        // The jackpot history reply carries the pot too; asking for it quietly sets the pot when no heartbeat does.
        SceneJackpot.LoadData(dimmed: false);
        _onChange ??= Count;
        _onNotice ??= Enqueue;
        _onScrolled ??= Scrolled;
        s_onChangeMoney.Value += _onChange;
        s_onAddNotice.Value += _onNotice;
        if (scroll is not null)
        {
            scroll.OnComplete += _onScrolled;
        }
    }

    protected override void OnHide()
    {
        // Dropping the queue lets a ticker shown again start on the pot with an empty list, which
        // Enqueue needs to start the scroller.
        list_msg.Clear();
        Tweens.Kill(Node);
        s_onChangeMoney.Value -= _onChange;
        s_onAddNotice.Value -= _onNotice;
        if (scroll is not null)
        {
            scroll.OnComplete -= _onScrolled;
        }
    }

    private static string Notice(int gameType, string? winners, string? seconds, long chip)
    {
        var names = new StringBuilder();
        // Winners "a,b" with seconds "c" give "a"님, "b"님, "c"님.
        foreach (string name in Nicknames(winners, seconds))
        {
            if (names.Length > 0)
            {
                names.Append(", ");
            }
            names.Append('"').Append(name).Append("\"님");
        }
        return string.Format(CultureInfo.InvariantCulture, MSG_POT, StringUtil.ParseGameType((short)gameType), names,
            StringUtil.ParseMoney(chip, "CHIP"));
    }

    private void Count()
    {
        // A fall from 5000 to 2000 starts at 2000 - 20 = 1980, so the figure still climbs; after a
        // fall to a pot below 100 the 1 % truncates to 0 and the figure stands still.
        _from = CountStart(money_prev, money);
        _to = money;
        Write(_from);
        // The tween of an earlier count would otherwise go on writing beside the new one.
        Tweens.Kill(Node);
        // Made once, the delegate reads _from and _to at each step, so it serves later counts too.
        // From 1000 to 3000, t = 0.25 writes 1500; the double keeps digits of a large pot that
        // float arithmetic would round off.
        _count ??= t => Write(_from + (long)((_to - _from) * (double)t));
        Tweens.Value(Node, 0f, 1f, COUNT_SECONDS, _count);
    }

    private void Enqueue(string text)
    {
        list_msg.Add(text);
        // A count of 1 means nothing was scrolling, since the notice on screen stays at the head
        // of the list until Scrolled removes it.
        if (list_msg.Count == 1)
        {
            ShowNext();
        }
    }

    private void Scrolled()
    {
        if (list_msg.Count > 0)
        {
            list_msg.RemoveAt(0);
        }
        ShowNext();
    }

    /// <summary>
    /// A running count goes on writing to the pot label while a notice hides it, so the label comes
    /// back with the current figure.
    /// </summary>
    private void ShowNext()
    {
        bool notice = list_msg.Count > 0;
        tf_pot?.Node.SetActive(!notice);
        scroll?.Node.SetActive(notice);
        if (notice)
        {
            scroll?.SetText(list_msg[0]);
        }
    }

    private void Write(long value)
    {
        if (tf_pot is not null)
        {
            tf_pot.Content = StringUtil.GetComma(value);
        }
    }
}
