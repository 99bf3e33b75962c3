namespace Cardlume.Dating;

/// <summary>
/// The seven-card poker page of the profile: the label layout of today's and the total tally, best wins, all-ins,
/// hand rows and folds, with the operations that write its zero state and single rows. Nothing fills it from a
/// record: it keeps the texts of its layout apart from the coin-mode adjustments.
/// </summary>
public sealed class UIProfilePoker : Component
{
    public static readonly string[] HandRows =
        ["royalFlush", "StraightFlush", "FourOfAKind", "FullHouse", "Flush", "Straight", "ThreeOfAKind", "TwoPair", "onepair", "under", "Mountain", "BackST"];

    public Text? lb7TodayCount;
    public Text? lb7TodayRate;
    public Text? lb7TotalCount;
    public Text? lb7TotalRate;
    public Text? lb7TotalDie;
    public Text? lb7TotalAllin;
    public Text? lb7TodayCoinTitle;
    public Text? lb7TodayBestCoin;
    public Text? lb7TodayBestChip;
    public Text? lb7TotalCoinTitle;
    public Text? lb7TotalBestCoin;
    public Text? lb7TotalBestChip;
    public Text? lb7TotalAllinTitle;

    /// <summary>The hand rows' count and rate labels, in the order of <see cref="HandRows"/>.</summary>
    public Text?[] lb7Hands = [];
    public Text?[] lb7HandRates = [];

    private ProfileCardSections? _parts;

    public Text? lb7RoyalFlushRate => lb7HandRates.Length > 0 ? lb7HandRates[0] : null;

    public void DisplayHistory(P_GameResult? result, Text? tally, Text? rate) => ProfileHistory.DisplayHistory(result, tally, rate);

    public void SetCardDeck(P_GameResult? result, Text? count, Text? rate) => SetCardDeck(result?.win ?? 0, result?.lose ?? 0, count, rate);

    public void SetCardDeck(int win, int lose, Text? count, Text? rate) => ProfileHistory.SetCardDeck(win, lose, count, rate);

    public void initTab7Poker() => _parts?.Zero(withDie: false);

    public void initTab7PokerCardDeck() => _parts?.ZeroHands();

    protected override void OnWake()
    {
        _parts = ProfileCardSections.Find(Node, HandRows, "dieCount");
        lb7TodayCount = _parts.todayCount;
        lb7TodayRate = _parts.todayRate;
        lb7TotalCount = _parts.totalCount;
        lb7TotalRate = _parts.totalRate;
        lb7TotalDie = _parts.die;
        lb7TotalAllin = _parts.totalAllin;
        lb7TodayCoinTitle = _parts.todayCoinTitle;
        lb7TodayBestCoin = _parts.todayBestCoin;
        lb7TodayBestChip = _parts.todayBestChip;
        lb7TotalCoinTitle = _parts.totalCoinTitle;
        lb7TotalBestCoin = _parts.totalBestCoin;
        lb7TotalBestChip = _parts.totalBestChip;
        lb7TotalAllinTitle = _parts.totalAllinTitle;
        lb7Hands = _parts.hands;
        lb7HandRates = _parts.handRates;
        _parts.ApplyCoinMode();
    }
}
