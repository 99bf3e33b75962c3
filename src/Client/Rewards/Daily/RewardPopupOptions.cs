using System.Globalization;

namespace Cardlume.Rewards;

/// <summary>What the daily reward popups read from their server popup record's options.</summary>
internal static class RewardPopupOptions
{
    /// <summary>The multiplier of the bet in "BET_MONEY", when it is one of the event's; <paramref name="multiple"/> stays otherwise.</summary>
    public static void TryMultiple(Dictionary<string, string> options, ref int multiple)
    {
        if (options.TryGetValue("BET_MONEY", out var betText)
            && long.TryParse(betText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var bet))
        {
            RewardEventData.TryMultipleOf(bet, ref multiple);
        }
    }

    /// <summary>The prize of "RWD" ("KIND:AMOUNT").</summary>
    public static bool TryPrize(Dictionary<string, string> options, out long prize)
    {
        prize = 0;
        return options.TryGetValue("RWD", out var rwd) && rwd.IndexOf(':', StringComparison.Ordinal) is var colon and >= 0
            && long.TryParse(rwd[(colon + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out prize);
    }
}
