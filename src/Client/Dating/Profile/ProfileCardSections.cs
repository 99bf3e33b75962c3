using System.Numerics;

namespace Cardlume.Dating;

/// <summary>
/// What the seven-card poker and Baduki profile pages share: their sections' labels ("val", "rate", the coin
/// title, the best coin and chip wins, the total's all-in title and count), the hand rows under "total/cardDeck"
/// with their rate labels, the coin-mode layout and the zero state.
/// </summary>
public sealed class ProfileCardSections
{
    public static readonly Vector3 AllinTitleCoinPosition = new(-378f, -147f, 0f);
    public static readonly Vector3 AllinCoinPosition = new(-233f, -147f, 0f);

    public Text? todayCount, todayRate, todayCoinTitle, todayBestCoin, todayBestChip;
    public Text? totalCount, totalRate, totalCoinTitle, totalBestCoin, totalBestChip, totalAllinTitle, totalAllin;
    public Text? die;
    public Text?[] hands = [];
    public Text?[] handRates = [];

    /// <summary>Finds the labels of a page whose hand rows and die count have the given names.</summary>
    public static ProfileCardSections Find(Node page, IReadOnlyList<string> handNames, string dieName)
    {
        var parts = new ProfileCardSections
        {
            todayCount = ProfileHistory.Label(page, "today/val"),
            todayRate = ProfileHistory.Label(page, "today/rate"),
            todayCoinTitle = ProfileHistory.Label(page, "today/txt_best_get_coin"),
            todayBestCoin = ProfileHistory.Label(page, "today/tf_best_get_coin"),
            todayBestChip = ProfileHistory.Label(page, "today/tf_best_get_chip"),
            totalCount = ProfileHistory.Label(page, "total/val"),
            totalRate = ProfileHistory.Label(page, "total/rate"),
            totalCoinTitle = ProfileHistory.Label(page, "total/txt_best_get_coin"),
            totalBestCoin = ProfileHistory.Label(page, "total/tf_best_get_coin"),
            totalBestChip = ProfileHistory.Label(page, "total/tf_best_get_chip"),
            totalAllinTitle = ProfileHistory.Label(page, "total/Label (3)"),
            totalAllin = ProfileHistory.Label(page, "total/allin"),
            die = ProfileHistory.Label(page, "total/cardDeck/" + dieName),
            hands = new Text?[handNames.Count],
            handRates = new Text?[handNames.Count],
        };
        for (int i = 0; i < handNames.Count; i++)
        {
            parts.hands[i] = ProfileHistory.Label(page, "total/cardDeck/" + handNames[i]);
            parts.handRates[i] = ProfileHistory.Label(page, "total/cardDeck/" + handNames[i] + "_rate");
        }
        return parts;
    }

    /// <summary>In coin mode the coin titles and best coin wins show, and the all-in title and count move beside them.</summary>
    public void ApplyCoinMode()
    {
        if (!AppManager.is_coin_use)
        {
            return;
        }
        todayCoinTitle?.Node.SetActive(true);
        todayBestCoin?.Node.SetActive(true);
        totalCoinTitle?.Node.SetActive(true);
        totalBestCoin?.Node.SetActive(true);
        if (totalAllinTitle is not null)
        {
            totalAllinTitle.Node.LocalPosition = AllinTitleCoinPosition;
        }
        if (totalAllin is not null)
        {
            totalAllin.Node.LocalPosition = AllinCoinPosition;
        }
    }

    /// <summary>No games, no wins, no all-ins, every hand row at zero; the die count too when asked.</summary>
    public void Zero(bool withDie)
    {
        ProfileHistory.DisplayHistory(null, todayCount, todayRate);
        ProfileHistory.DisplayHistory(null, totalCount, totalRate);
        Set(todayBestCoin, StringUtil.ParseMoney_2(0, "COIN"));
        Set(totalBestCoin, StringUtil.ParseMoney_2(0, "COIN"));
        Set(todayBestChip, StringUtil.ParseMoney_2(0, "CHIP"));
        Set(totalBestChip, StringUtil.ParseMoney_2(0, "CHIP"));
        Set(totalAllin, ProfileHistory.Times(0));
        ZeroHands();
        if (withDie)
        {
            Set(die, ProfileHistory.Times(0));
        }
    }

    public void ZeroHands()
    {
        for (int i = 0; i < hands.Length; i++)
        {
            ProfileHistory.SetCardDeck(0, 0, hands[i], handRates[i]);
        }
    }

    /// <summary>Writes a section object's own best-win titles.</summary>
    public static void WriteTitles(Node section, string chipKey, string coinKey)
    {
        ProfileHistory.Write(section, "txt_best_get_chip", chipKey);
        ProfileHistory.Write(section, "txt_best_get_coin", coinKey);
    }

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
