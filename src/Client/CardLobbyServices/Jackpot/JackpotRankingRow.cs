namespace Cardlume.CardLobbyServices;

/// <summary>One row of the jackpot history screen: the game, the winners' and seconds' nicknames one per line, the chips won.</summary>
public sealed class JackpotRankingRow : Component
{
    public Text? tf_game;
    public Text? tf_nick;
    public Text? tf_money;
    public P_Jackpot? data;

    public void Init(P_Jackpot entry)
    {
        data = entry ?? throw new ArgumentNullException(nameof(entry));
        Find();
        Set(tf_game, StringUtil.ParseGameType((short)entry.gameType));
        Set(tf_nick, string.Join("\n", Names(entry.winNicks, entry.secNicks)));
        Set(tf_money, StringUtil.ParseMoney(entry.chip, "CHIP"));
    }

    /// <summary>The winners' nicknames, then the seconds', each list separated by ",".</summary>
    public static List<string> Names(string? winners, string? seconds)
    {
        var names = new List<string>();
        foreach (var list in (ReadOnlySpan<string?>)[winners, seconds])
        {
            if (!string.IsNullOrEmpty(list))
            {
                names.AddRange(list.Split(',', StringSplitOptions.RemoveEmptyEntries));
            }
        }
        return names;
    }

    protected override void OnWake() => Find();

    private void Find()
    {
        tf_game ??= Node.Find("tf_game")?.GetComponent<Text>();
        tf_nick ??= Node.Find("tf_nick")?.GetComponent<Text>();
        tf_money ??= Node.Find("tf_money")?.GetComponent<Text>();
    }

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
