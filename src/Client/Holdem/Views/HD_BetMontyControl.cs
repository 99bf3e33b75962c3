namespace Cardlume.Holdem;

/// <summary>
/// The bet labels of the nine seat slots ("Player{n}/HD_Betting", n from 1), each with its amount on "tf_betting":
/// a label shows only while its seat has more than nothing in front of it.
/// </summary>
public sealed class HD_BetMontyControl : cSingletonDestroyObject<HD_BetMontyControl>
{
    public const int MAX = 9;

    public readonly Node?[] arrRoot = new Node?[MAX];
    public readonly Text?[] arrBetMoney = new Text?[MAX];

    /// <summary>The label of a seat slot shows the amount when it is above 0 and hides otherwise.</summary>
    public void SetBetMoney(int index, long money)
    {
        if (index is < 0 or >= MAX)
        {
            return;
        }
        arrRoot[index]?.SetActive(money > 0);
        if (arrBetMoney[index] is { } text)
        {
            text.Content = StringUtil.ParseMoney(money);
        }
    }

    public void Hide(int index)
    {
        if (index is >= 0 and < MAX)
        {
            arrRoot[index]?.SetActive(false);
        }
    }

    public void AllHide()
    {
        for (int i = 0; i < MAX; i++)
        {
            arrRoot[i]?.SetActive(false);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        for (int i = 0; i < MAX; i++)
        {
            arrRoot[i] = Node.Find("Player" + (i + 1) + "/HD_Betting");
            arrRoot[i]?.SetActive(false);
            arrBetMoney[i] = arrRoot[i]?.Find("tf_betting")?.GetComponent<Text>();
        }
    }
}
