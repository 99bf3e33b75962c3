namespace Cardlume.Dating;

/// <summary>
/// The Baccarat page of the profile: rounds won and lost today and in all with their rates and best coin wins, and
/// a grid of the rounds and win rates per bet area (the Super Six bet of the Super Six tables among them), the
/// areas named in the client's language. A record without its today or total tally shows that tally as no games.
/// </summary>
public sealed class UIProfileBaccarat : Component
{
    public const string Game = "BACCARAT";
    public const int Rows = 7;
    public const int Columns = 3;

    /// <summary>The grid rows: the header, then one per bet area.</summary>
    public enum GAMEWIN_RATE
    {
        NONE = 0,
        PW = 1,
        BW = 2,
        TIE = 3,
        PP = 4,
        BP = 5,
        S6 = 6,
        MAX = 7,
    }

    /// <summary>The text keys of the grid's row names, by row; the header row has none.</summary>
    private static readonly string?[] RowNameKeys =
    [
        null, "profile_baccarat_row_pw", "profile_baccarat_row_bw", "profile_baccarat_row_tie",
        "profile_baccarat_row_pp", "profile_baccarat_row_bp", "profile_baccarat_row_s6",
    ];

    public Text? tf_BaccaratTodayCount;
    public Text? tf_BaccaratTodayRate;
    public Text? tf_BaccaratTodayBestGetBestCoin;
    public Text? tf_BaccaratTotalCount;
    public Text? tf_BaccaratTotalRate;
    public Text? tf_BaccaratTotalBestGetBestCoin;

    /// <summary>Row r, column c (both from 0): column 0 the names, 1 the rounds, 2 the rates; row 0 the header. Made when the page wakes.</summary>
    public Text?[][] arrColumn = [];

    private Action? _fill;

    public void initText()
    {
        for (int r = 1; r < Rows; r++)
        {
            SetCell(r, 1, "0");
            SetCell(r, 2, "0");
        }
    }

    public void setTabBaccarat()
    {
        _fill ??= Fill;
        ScenePlayerProfile.reqPlayerGameInfo(Game, _fill);
    }

    public void DisplayHistory(P_GameResult? result, Text? tally, Text? rate) => ProfileHistory.DisplayHistory(result, tally, rate);

    protected override void OnWake()
    {
        ProfileHistory.Write(Node, "today/txt_best_get_coin", "scene_profile_baduki_accumulate_coin");
        ProfileHistory.Write(Node, "total/txt_best_get_coin", "scene_profile_baduki_accumulate_coin");
        tf_BaccaratTodayCount = ProfileHistory.Label(Node, "today/val");
        tf_BaccaratTodayRate = ProfileHistory.Label(Node, "today/rate");
        tf_BaccaratTodayBestGetBestCoin = ProfileHistory.Label(Node, "today/tf_best_get_coin");
        tf_BaccaratTotalCount = ProfileHistory.Label(Node, "total/val");
        tf_BaccaratTotalRate = ProfileHistory.Label(Node, "total/rate");
        tf_BaccaratTotalBestGetBestCoin = ProfileHistory.Label(Node, "total/tf_best_get_coin");
        arrColumn = new Text?[Rows][];
        for (int r = 0; r < Rows; r++)
        {
            arrColumn[r] = new Text?[Columns];
        }
        for (int c = 0; c < Columns; c++)
        {
            var column = Node.Find("manyTotal/record/rowTable" + (c + 1));
            for (int r = 0; r < Rows; r++)
            {
                arrColumn[r][c] = column is null ? null : ProfileHistory.Label(column, "Label" + (r + 1));
            }
        }
        SetCell(0, 1, LocalizingManager.GetStr("scene_profile_baccarat_count"));
        SetCell(0, 2, LocalizingManager.GetStr("scene_profile_baccarat_per"));
        for (int r = 0; r < Rows; r++)
        {
            SetCell(r, 0, RowNameKeys[r] is { } key ? LocalizingManager.GetStr(key) : "");
        }
    }

    protected override void OnShow()
    {
        initText();
        setTabBaccarat();
    }

    private void Fill()
    {
        if (!ScenePlayerProfile.dicGameInfo.TryGetValue(Game, out var info))
        {
            SetText(tf_BaccaratTodayBestGetBestCoin, "0");
            SetText(tf_BaccaratTotalBestGetBestCoin, "0");
            DisplayHistory(null, tf_BaccaratTodayCount, tf_BaccaratTodayRate);
            DisplayHistory(null, tf_BaccaratTotalCount, tf_BaccaratTotalRate);
            return;
        }
        DisplayHistory(info.gameResults?.GetValueOrDefault("TODAY"), tf_BaccaratTodayCount, tf_BaccaratTodayRate);
        SetText(tf_BaccaratTodayBestGetBestCoin, StringUtil.ParseMoney_2(info.gameRecords?.GetValueOrDefault("TODAY_MAX_WIN_COIN") ?? 0, "COIN"));
        DisplayHistory(info.gameResults?.GetValueOrDefault("TOTAL"), tf_BaccaratTotalCount, tf_BaccaratTotalRate);
        SetText(tf_BaccaratTotalBestGetBestCoin, StringUtil.ParseMoney_2(info.gameRecords?.GetValueOrDefault("MAX_WIN_COIN") ?? 0, "COIN"));
        foreach (var (key, result) in info.handResults ?? [])
        {
            if (!Enum.TryParse<GAMEWIN_RATE>(key, ignoreCase: false, out var row) || row == GAMEWIN_RATE.MAX || !Enum.IsDefined(row)
                || !string.Equals(row.ToString(), key, StringComparison.Ordinal))
            {
                continue;
            }
            int win = result?.win ?? 0;
            int lose = result?.lose ?? 0;
            SetCell((int)row, 1, (win + lose).ToString(System.Globalization.CultureInfo.InvariantCulture));
            SetCell((int)row, 2, ProfileHistory.Percent(ProfileHistory.Rate(win, lose)) + "%");
        }
    }

    private void SetCell(int row, int column, string text) => SetText(row < arrColumn.Length ? arrColumn[row][column] : null, text);

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
