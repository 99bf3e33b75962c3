/*
 * Writes the bet limits, and for a public table its room number, into one text line coloured by
 * the kind of table. Display reads the values afresh from BJ_GameData on each call. OnShow calls
 * it immediately, then hands its subscription to OnRoomEnter to an end-of-frame routine. OnHide
 * removes the handler only if that routine had added it.
 */
using System.Globalization;

namespace Cardlume.Blackjack;

/// <summary>The table's information line: the bet limits and the table number (a private table says so instead).</summary>
public sealed class BJ_ViewRoomInfo : Component
{
    public const string TableKey = "blackjack_roominfo";
    public const string PrivateKey = "blackjack_roominfo_private";

    public Text? tf;

    private Action? _display;
    private Action? _subscribe;
    private bool _subscribed;

    public void Display()
    {
        var data = BJ_GameData.GetInstance();
        // Without login data the line keeps the content it already had.
        if (data.data_loginInfo is null || tf is null)
        {
            return;
        }
        string min = StringUtil.ParseMoney(data.min_bet);
        string max = StringUtil.ParseMoney(data.max_bet);
        string text;
        string outer;
        if (data.isPrivateTable)
        {
            text = LocalizingManager.GetStr(PrivateKey, "#148FAB", min, max);
            outer = "#075769";
        }
        else
        {
            text = LocalizingManager.GetStr(TableKey, "#CF4BAC", min, max, "#CF4BAC", data.GetRoomNumber().ToString(CultureInfo.InvariantCulture));
            outer = "#A0157D";
        }
        tf.Content = "<color=" + outer + ">" + text + "</color>";
    }

    protected override void OnWake() => tf = Node.Find("tf")?.GetComponent<Text>();

    protected override void OnShow()
    {
        _display ??= Display;
        _subscribe ??= () =>
        {
            // The flag keeps a second OnShow before OnHide from adding the handler twice, which
            // would run Display twice per room entry.
            if (!_subscribed)
            {
                _subscribed = true;
                BJ_GameData.GetInstance().OnRoomEnter += _display;
            }
        };
        Display();
        StartRoutine(CommonCallback.SetEndOfFrame(_subscribe));
    }

    protected override void OnHide()
    {
        if (_subscribed)
        {
            _subscribed = false;
            BJ_GameData.GetInstance().OnRoomEnter -= _display;
        }
    }
}
