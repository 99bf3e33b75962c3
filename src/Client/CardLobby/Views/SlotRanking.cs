/*
 * Fills one history row from a P_Jackpot entry; Init looks up the labels itself, so it works
 * whether it runs before or after OnWake.
 */
namespace Cardlume.CardLobby;

/// <summary>One row of the jackpot history: the game, the winners' and seconds' nicknames one per line, the amount.</summary>
public sealed class SlotRanking : Component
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
        // Winners "a,b" with seconds "c" give three lines: a, b, c.
        Set(tf_nick, string.Join("\n", ViewJackpot.Nicknames(entry.winNicks, entry.secNicks)));
        Set(tf_money, StringUtil.ParseMoney(entry.chip, "CHIP"));
    }

    protected override void OnWake() => Find();

    /// <summary>
    /// A label already set is kept; one still missing is looked up again on the next call.
    /// </summary>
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
