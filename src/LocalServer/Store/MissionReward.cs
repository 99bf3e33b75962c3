using Cardlume.LocalServer.Content;

namespace Cardlume.LocalServer.Store;

/// <summary>What collecting missions (or completing quests) paid: the vouchers and coins, the experience, and the level it reached.</summary>
public readonly record struct MissionReward(long Vouchers, long Coins, long Experience, LevelProgress Level)
{
    /// <summary>The goods and experience of a reward text ("VOUCHER:2,XP:500"); unknown words pay nothing.</summary>
    public static (long Vouchers, long Coins, long Experience) Read(string reward)
    {
        long vouchers = 0, coins = 0, experience = 0;
        foreach (var entry in reward.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(':');
            if (parts.Length != 2 || !long.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var amount))
            {
                continue;
            }

            if (parts[0] == "XP")
            {
                experience = checked(experience + amount);
                continue;
            }

            if (!GoodsText.TryParseKind(parts[0], out var kind))
            {
                continue;
            }

            if (kind == GoodsKind.Voucher)
            {
                vouchers = checked(vouchers + amount);
            }
            else if (kind == GoodsKind.Coin)
            {
                coins = checked(coins + amount);
            }
        }

        return (vouchers, coins, experience);
    }
}
