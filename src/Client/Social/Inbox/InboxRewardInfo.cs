using System.Globalization;

namespace Cardlume.Social;

/// <summary>
/// What a message gives: the coin, voucher and experience boxes in short money. An entry of 0 or no number is
/// skipped; an entry of a type shown by no box hides the coin and voucher boxes again (the experience box stays).
/// </summary>
public sealed class InboxRewardInfo : Component
{
    public Node? coin;
    public Node? voucher;
    public Node? xp;
    public Text? tf_coin_text;
    public Text? tf_voucher_text;
    public Text? tf_xp_text;

    public void InitData(string? reward)
    {
        coin?.SetActive(false);
        voucher?.SetActive(false);
        xp?.SetActive(false);
        foreach (var (type, text) in StringUtil.ParseTypeValue(reward ?? "", ',', ':'))
        {
            if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value == 0)
            {
                continue;
            }
            switch (type)
            {
                case "COIN":
                    Show(coin, tf_coin_text, value);
                    break;
                case "VOUCHER" or "VOUCHER_F":
                    Show(voucher, tf_voucher_text, value);
                    break;
                case "XP":
                    Show(xp, tf_xp_text, value);
                    break;
                case "EVENT":
                    break;
                default:
                    coin?.SetActive(false);
                    voucher?.SetActive(false);
                    break;
            }
        }
    }

    protected override void OnWake()
    {
        coin = Node.Find("coin");
        voucher = Node.Find("voucher");
        xp = Node.Find("xp");
        tf_coin_text = coin?.Find("text")?.GetComponent<Text>();
        tf_voucher_text = voucher?.Find("text")?.GetComponent<Text>();
        tf_xp_text = xp?.Find("text")?.GetComponent<Text>();
    }

    private static void Show(Node? box, Text? label, long value)
    {
        box?.SetActive(true);
        if (label is not null)
        {
            label.Content = StringUtil.ParseMoney(value);
        }
    }
}
