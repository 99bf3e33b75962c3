namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// The rounds of the shoe in play, one byte each, oldest first, sent as standard Base64: bit 7 the
/// player won, bit 6 the banker won (neither: a tie), bit 5 a player pair, bit 4 a banker pair, bits 3
/// to 0 the winning total (on a tie the common total). A Super Six round is a banker win on 6; the
/// client knows the table's kind.
/// </summary>
public sealed class BaccaratScoreboard
{
    private readonly List<byte> _rounds = [];
    private string _text = string.Empty;

    public int Count => _rounds.Count;

    /// <summary>The record as sent; empty for a shoe without a round.</summary>
    public string Text => _text;

    public static byte Encode(BaccaratOutcome outcome)
    {
        var value = outcome.WinningTotal;
        value |= outcome.Winner switch { BaccaratWinner.Player => 0x80, BaccaratWinner.Banker => 0x40, _ => 0 };
        value |= outcome.PlayerPair ? 0x20 : 0;
        value |= outcome.BankerPair ? 0x10 : 0;
        return (byte)value;
    }

    public void Add(BaccaratOutcome outcome)
    {
        _rounds.Add(Encode(outcome));
        _text = Convert.ToBase64String([.. _rounds]);
    }

    public void Clear()
    {
        _rounds.Clear();
        _text = string.Empty;
    }
}
