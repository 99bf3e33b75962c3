using System.Globalization;

namespace Cardlume.Net;

// The card lobby's goods in the player block: chips, rubies, the two safes with their limits, and the passbook.
public sealed partial class PlayerData
{
    public const string CHIP = "CHIP";
    public const string RUBY = "RUBY";
    public const string SAFEBOX = "SAFEBOX";
    public const string RAKEBACK = "RAKEBACK";
    public const string RAKEBACKRATE = "RAKEBACKRATE";

    private const string SAFE_CHIP = "CHIP";
    private const string SAFE_CHIPMAX = "CHIPMAX";
    private const string SAFE_COIN = "COIN";
    private const string SAFE_COINMAX = "COINMAX";

    /// <summary>The card goods a block carries; a kind the block lacks is null and keeps its value.</summary>
    private sealed record CardGoods(long? Chip, long? Ruby, Dictionary<string, long>? Safe, long? Rakeback, float? Rate);

    /// <exception cref="FormatException">A card goods value is malformed.</exception>
    private static CardGoods ReadCardGoods(Dictionary<string, string> map)
    {
        long? chip = ReadAmounts(map, CHIP) is { } chips ? GetValue(chips, GAME) : null;
        long? ruby = ReadAmounts(map, RUBY) is { } rubies ? GetValue(rubies, GAME) : null;
        long? rakeback = ReadAmounts(map, RAKEBACK) is { } passbook ? GetValue(passbook, SAFE_COIN) : null;
        float? rate = null;
        if (Read(map, RAKEBACKRATE) is { } rateText)
        {
            rate = float.TryParse(rateText, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                ? value
                : throw new FormatException($"The player value \"{RAKEBACKRATE}\" is not a number.");
        }
        return new CardGoods(chip, ruby, ReadAmounts(map, SAFEBOX), rakeback, rate);
    }

    /// <summary>Takes the card goods without raising; the after step raises what changed.</summary>
    private void TakeCardGoods(CardGoods goods)
    {
        if (goods.Chip is { } chipValue)
        {
            chip = chipValue;
        }
        if (goods.Ruby is { } rubyValue)
        {
            ruby = rubyValue;
        }
        if (goods.Safe is { } safe)
        {
            chipSafe = GetValue(safe, SAFE_CHIP);
            chipMaxSafe = GetValue(safe, SAFE_CHIPMAX);
            coinSafe = GetValue(safe, SAFE_COIN);
            coinMaxSafe = GetValue(safe, SAFE_COINMAX);
        }
        if (goods.Rakeback is { } rakebackValue)
        {
            _rakeback = rakebackValue;
        }
        if (goods.Rate is { } rate)
        {
            rakebackAccumRate = rate;
        }
    }

    private void RaiseCardGoods(CardGoods goods)
    {
        if (goods.Chip is not null || goods.Safe is not null)
        {
            OnChangeChip?.Invoke();
        }
        if (goods.Ruby is not null)
        {
            OnChangeRuby?.Invoke();
        }
        if (goods.Rakeback is not null)
        {
            OnChangeRakeback?.Invoke();
        }
    }
}
