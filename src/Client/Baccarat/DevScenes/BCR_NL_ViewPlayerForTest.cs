/*
 * Shows one seat's record as text and redraws it while the component is shown. OnWake looks up the
 * child texts, OnShow subscribes to the player data manager's OnChange, and an event for the seat
 * in index reads that seat's record again and calls Display; OnHide unsubscribes. Showing the
 * component does not draw by itself, so the texts keep their content until the next change of the
 * seat. A child that is not found is skipped.
 */
namespace Cardlume.Baccarat;

/// <summary>A seat shown as plain text in the developer scenes: name, money, avatar, costume, leave badge and the round's bet.</summary>
public sealed class BCR_NL_ViewPlayerForTest : Component
{
    public int index;
    public Text? tf_name;
    public Text? tf_money;
    public Text? tf_avatar;
    public Text? tf_costume;
    public Text? tf_waitExit;
    public Text? tf_bet;
    public Node? tf_bet_spr;
    public C_BaccaratPlayer_NL? data;

    private Action<int>? _onChange;

    protected override void OnWake()
    {
        tf_name = Node.Find("tf_name")?.GetComponent<Text>();
        tf_money = Node.Find("tf_money")?.GetComponent<Text>();
        tf_avatar = Node.Find("tf_avatar")?.GetComponent<Text>();
        tf_costume = Node.Find("tf_costume")?.GetComponent<Text>();
        tf_waitExit = Node.Find("tf_waitExit")?.GetComponent<Text>();
        tf_bet = Node.Find("tf_bet")?.GetComponent<Text>();
        tf_bet_spr = Node.Find("tf_bet/spr");
        tf_waitExit?.Node.SetActive(false);
        tf_bet_spr?.SetActive(false);
    }

    protected override void OnShow()
    {
        // The handler is created once and kept, so OnHide removes the same delegate that was added
        // here. It reads index at each event, so a changed index counts from the next event on.
        _onChange ??= seat =>
        {
            if (seat == index)
            {
                data = BCR_NL_PlayerDataManager.GetInstance().GetData(seat);
                Display();
            }
        };
        BCR_NL_PlayerDataManager.GetInstance().OnChange += _onChange;
    }

    protected override void OnHide() => BCR_NL_PlayerDataManager.GetInstance().OnChange -= _onChange;

    public void Display()
    {
        if (data is null)
        {
            Set(tf_name, "");
            Set(tf_money, "");
            Set(tf_avatar, "");
            Set(tf_costume, "");
            Set(tf_bet, "");
            tf_waitExit?.Node.SetActive(false);
            tf_bet_spr?.SetActive(false);
            return;
        }
        Set(tf_name, data.Nickname);
        Set(tf_money, StringUtil.ParseMoney(data.Coin, "COIN"));
        Set(tf_avatar, data.Avatar);
        Set(tf_costume, data.Costume);
        tf_waitExit?.Node.SetActive(data.ExitReserved);
        long bet = data.GetTotalBet();
        // A total of 0 leaves the text blank and hides the sprite; 12000 is written as "12000",
        // without grouping.
        Set(tf_bet, bet >= 1 ? bet.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
        tf_bet_spr?.SetActive(bet >= 1);
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Content = value;
        }
    }
}
