/*
 * Recomputes two sums for one bet area, the table's and mine, from the seat records whenever a
 * seat changes and once on show. Subclasses override FindParts to look up only the parts they
 * draw, so each text and node may be null and Display runs the same for them all. The subscription
 * lasts from OnShow to OnHide.
 */
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>An area's read-out: the whole table's amount on it and my own.</summary>
public class BCR_NL_ViewBetAreaInfo : Component
{
    public BaccaratBettingType type;
    public Text? tf_total;
    public Text? tf_my;
    public Node? spr;
    public long total;
    public long value;

    private Action<int>? _onChange;
    private BCR_NL_PlayerDataManager? _seats;

    protected override void OnWake()
    {
        FindParts();
        spr?.SetActive(false);
        Set(tf_total, "");
        Set(tf_my, "");
    }

    protected virtual void FindParts()
    {
        tf_total = Node.Find("tf_total")?.GetComponent<Text>();
        tf_my = Node.Find("tf_my")?.GetComponent<Text>();
        spr = Node.Find("spr");
    }

    protected override void OnShow()
    {
        _onChange ??= _ => Display();
        _seats = BCR_NL_PlayerDataManager.GetInstance();
        _seats.OnChange += _onChange;
        // Subscribing brings only later changes, so the bets already placed are drawn here.
        Display();
    }

    protected override void OnHide()
    {
        if (_seats is not null)
        {
            _seats.OnChange -= _onChange;
            _seats = null;
        }
    }

    /// <summary>The sums over every seat and over mine.</summary>
    public void Display()
    {
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        // Summed afresh each time, so repeated or missed events cannot make the total drift.
        total = 0;
        foreach (var player in seats.dic.Values)
        {
            total += player.GetBet(type);
        }
        // Without a seat of my own this is 0, which blanks the text.
        value = seats.GetMyData()?.GetBet(type) ?? 0;
        Set(tf_total, total >= 1 ? StringUtil.ParseMoney(total) : "");
        spr?.SetActive(total >= 1);
        Set(tf_my, value >= 1 ? StringUtil.ParseMoney(value) : "");
    }

    protected static void Set(Text? text, string content)
    {
        if (text is not null && text.Content != content)
        {
            text.Content = content;
        }
    }
}
