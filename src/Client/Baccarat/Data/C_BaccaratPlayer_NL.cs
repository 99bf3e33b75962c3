using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// One seated player of the Baccarat table, copied out of the message's <see cref="BaccaratPlayer"/>. The
/// bets hold only the areas the server named, in the order it named them; the statistics are the server's
/// keys and values ("ROOM_CHANGE", "ROOM_WIN", "ROOM_LOSE").
/// </summary>
public sealed class C_BaccaratPlayer_NL
{
    public string PlayerId = "";
    public int SeatIndex;
    public string Nickname = "";
    public string Avatar = "";
    public string Costume = "";
    public string Membership = "";
    public bool ExitReserved;
    public long Coin;

    /// <summary>The net change of the settled round as the server computed it: above 0 a gain, below 0 a loss.</summary>
    public long ChangedCoin;

    /// <summary>The whole stake of the last settled round; 0 when the player did not bet.</summary>
    public long PrevBetCoin;

    public int weekRank;

    /// <summary>The amount on each area in the round under way.</summary>
    public readonly Dictionary<BaccaratBettingType, long> Betting = [];

    public readonly Dictionary<string, long> GameRecords = new(StringComparer.Ordinal);

    /// <summary>The player read from a received player table; a later bet on an area overwrites an earlier one.</summary>
    public static C_BaccaratPlayer_NL UnPack(BaccaratPlayer player)
    {
        var data = new C_BaccaratPlayer_NL
        {
            PlayerId = player.PlayerId ?? "",
            SeatIndex = player.SeatIndex,
            Nickname = player.Nickname ?? "",
            Avatar = player.Avatar ?? "",
            Costume = player.Costume ?? "",
            Membership = player.Membership ?? "",
            ExitReserved = player.ExitReserved,
            Coin = player.Coin,
            ChangedCoin = player.ChangedCoin,
            PrevBetCoin = player.PrevBetCoin,
            weekRank = player.WeekRank,
        };
        for (int i = 0; i < player.BettingLength; i++)
        {
            if (player.Betting(i) is { } bet)
            {
                data.Betting[bet.Type] = bet.Coin;
            }
        }
        for (int i = 0; i < player.GameRecordsLength; i++)
        {
            if (player.GameRecords(i) is { } record && record.Key is { } key)
            {
                data.GameRecords[key] = record.Value;
            }
        }
        return data;
    }

    /// <summary>The amount on an area; 0 without an entry.</summary>
    public long GetBet(BaccaratBettingType area) => Betting.TryGetValue(area, out var amount) ? amount : 0;

    /// <summary>The sum of every area's amount.</summary>
    public long GetTotalBet()
    {
        long total = 0;
        foreach (var amount in Betting.Values)
        {
            total += amount;
        }
        return total;
    }

    /// <summary>A statistic by key; 0 without an entry.</summary>
    public long GetRecord(string key) => GameRecords.TryGetValue(key, out var value) ? value : 0;

    /// <summary>Some area holds an amount at or above a nonzero maximum of that area.</summary>
    public bool isMaxBet()
    {
        var game = BCR_NL_GameData.GetInstance();
        foreach (var (area, amount) in Betting)
        {
            long max = game.GetMax(area);
            if (max != 0 && amount >= max)
            {
                return true;
            }
        }
        return false;
    }
}
