namespace Cardlume.Holdem;

/// <summary>
/// The pot panel in the middle of the table: the channel's small blind, big blind and bet limit, and the pot's
/// current total.
/// </summary>
public sealed class HD_ViewPot : Component
{
    public const int MAX = 4;

    public static readonly string[] arrString = ["tf_SB", "tf_BB", "tf_MAX", "tf_total"];
    public static readonly string[] arrStringKey = ["holdem_potmoney_sb", "holdem_potmoney_bb", "holdem_potmoney_max", "holdem_total"];
    public static readonly string[] arrMoney = ["tf_SBMoney", "tf_BBMoney", "tf_MAXMoney", "tf_totalMoney"];

    /// <summary>The four amount texts, by line.</summary>
    public readonly Text?[] tf_money = new Text?[MAX];

    public long potMoney;

    /// <summary>The channel's lines: small blind, big blind, bet limit.</summary>
    public void SetPotMoney(long SB, long BB, long MAX)
    {
        SetMoney(0, SB);
        SetMoney(1, BB);
        SetMoney(2, MAX);
    }

    public void SetPotMoney(long total, bool editor = false)
    {
        _ = editor;
        potMoney = total;
        SetMoney(3, total);
    }

    protected override void OnWake()
    {
        for (int k = 0; k < MAX; k++)
        {
            if (Node.Find(arrString[k])?.GetComponent<Text>() is { } caption)
            {
                caption.Content = LocalizingManager.GetStr(arrStringKey[k]) + (k < MAX - 1 ? ":" : "");
            }
            tf_money[k] = Node.Find(arrMoney[k])?.GetComponent<Text>();
            if (tf_money[k] is { } amount)
            {
                amount.Content = "";
            }
        }
    }

    /// <summary>Each showing refreshes the channel's lines; without a channel they keep their texts.</summary>
    protected override void OnShow()
    {
        var channels = ChannelData.GetInstance();
        if (channels.GetData(channels.str_channel) is { } row)
        {
            SetPotMoney(row.SEED, 2 * row.SEED, row.HOLDEM_MAX);
        }
    }

    private void SetMoney(int line, long amount)
    {
        if (tf_money[line] is { } text)
        {
            text.Content = StringUtil.ParseMoney(amount);
        }
    }
}
