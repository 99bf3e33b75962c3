namespace Cardlume.Dating;

/// <summary>
/// The Baduki page of the profile: the label layout of today's and the total tally, best wins, all-ins, hand rows
/// and folds, with the operations that write its zero state and single rows. Nothing fills it from a record: it
/// keeps the texts of its layout apart from the coin-mode adjustments.
/// </summary>
public sealed class UIProfileBaduki : Component
{
    public static readonly string[] HandRows =
        ["golf", "second", "third", "5top", "6top", "7top", "8top", "9top", "10top", "jtop", "qtop", "ktop", "base", "twobase", "top"];

    public Text? lbBadukiTodayCount;
    public Text? lbBadukiTodayRate;
    public Text? lbBadukiTotalCount;
    public Text? lbBadukiTotalRate;
    public Text? lbBadukiDie;
    public Text? lbBadukiTotalAllin;
    public Text? lbBadukiTodayCoinTitle;
    public Text? lbBadukiTodayBestCoin;
    public Text? lbBadukiTodayBestChip;
    public Text? lbBadukiTotalCoinTitle;
    public Text? lbBadukiTotalBestCoin;
    public Text? lbBadukiTotalBestChip;
    public Text? lbBadukiTotalAllinTitle;

    /// <summary>The hand rows' count and rate labels, in the order of <see cref="HandRows"/>.</summary>
    public Text?[] lbBadukiHands = [];
    public Text?[] lbBadukiHandRates = [];

    private ProfileCardSections? _parts;

    public Text? lbBadukiGolfRate => lbBadukiHandRates.Length > 0 ? lbBadukiHandRates[0] : null;

    public void DisplayHistory(P_GameResult? result, Text? tally, Text? rate) => ProfileHistory.DisplayHistory(result, tally, rate);

    public void SetCardDeck(P_GameResult? result, Text? count, Text? rate) => SetCardDeck(result?.win ?? 0, result?.lose ?? 0, count, rate);

    public void SetCardDeck(int win, int lose, Text? count, Text? rate) => ProfileHistory.SetCardDeck(win, lose, count, rate);

    public void initTabBaduki() => _parts?.Zero(withDie: true);

    public void initTabBadukiCardDeck() => _parts?.ZeroHands();

    protected override void OnWake()
    {
        _parts = ProfileCardSections.Find(Node, HandRows, "diecount");
        lbBadukiTodayCount = _parts.todayCount;
        lbBadukiTodayRate = _parts.todayRate;
        lbBadukiTotalCount = _parts.totalCount;
        lbBadukiTotalRate = _parts.totalRate;
        lbBadukiDie = _parts.die;
        lbBadukiTotalAllin = _parts.totalAllin;
        lbBadukiTodayCoinTitle = _parts.todayCoinTitle;
        lbBadukiTodayBestCoin = _parts.todayBestCoin;
        lbBadukiTodayBestChip = _parts.todayBestChip;
        lbBadukiTotalCoinTitle = _parts.totalCoinTitle;
        lbBadukiTotalBestCoin = _parts.totalBestCoin;
        lbBadukiTotalBestChip = _parts.totalBestChip;
        lbBadukiTotalAllinTitle = _parts.totalAllinTitle;
        lbBadukiHands = _parts.hands;
        lbBadukiHandRates = _parts.handRates;
        _parts.ApplyCoinMode();
    }
}
