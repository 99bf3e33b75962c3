using System.Globalization;

namespace Cardlume.Dating;

/// <summary>The tally and rate texts that every per-game profile page writes the same way.</summary>
public static class ProfileHistory
{
    public const string TallyFormat = "총 {0}전 {1}승 {2}패";
    public const string RateFormat = "(승률 {0}%)";
    public const string HandFormat = "{0}승{1}패";
    public const string HandRateFormat = "({0}%)";
    public const string TimesFormat = "{0}회";

    /// <summary>Games won out of those played, in percent; 0 without a game.</summary>
    public static float Rate(int win, int lose)
    {
        int games = win + lose;
        return games > 0 ? (float)win / games * 100f : 0f;
    }

    public static string Percent(float rate) => rate.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>The tally and the rate of a result (none: no games).</summary>
    public static void DisplayHistory(P_GameResult? result, Text? tally, Text? rate)
    {
        int win = result?.win ?? 0;
        int lose = result?.lose ?? 0;
        if (tally is not null)
        {
            tally.Content = string.Format(CultureInfo.InvariantCulture, TallyFormat, win + lose, win, lose);
        }
        if (rate is not null)
        {
            rate.Content = string.Format(CultureInfo.InvariantCulture, RateFormat, Percent(Rate(win, lose)));
        }
    }

    /// <summary>A hand row's count and rate.</summary>
    public static void SetCardDeck(int win, int lose, Text? count, Text? rate)
    {
        if (count is not null)
        {
            count.Content = string.Format(CultureInfo.InvariantCulture, HandFormat, win, lose);
        }
        if (rate is not null)
        {
            rate.Content = string.Format(CultureInfo.InvariantCulture, HandRateFormat, Percent(win + lose < 1 ? 0f : Rate(win, lose)));
        }
    }

    public static string Times(long count) => string.Format(CultureInfo.InvariantCulture, TimesFormat, count);

    public static Text? Label(Node root, string path) => root.Find(path)?.GetComponent<Text>();

    public static void Write(Node root, string path, string key)
    {
        if (Label(root, path) is { } label)
        {
            label.Content = LocalizingManager.GetStr(key);
        }
    }
}
