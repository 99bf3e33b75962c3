using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// A seat's bets in the betting step: a chip on an area, a rebet, a double or a clear, each checked against the
/// channel's limits, the area's own limits and the coins the seat holds; a refusal leaves the bets as they were.
/// </summary>
internal sealed class BaccaratBets
{
    private readonly BaccaratDealer _dealer;

    public BaccaratBets(BaccaratDealer dealer) => _dealer = dealer;

    /// <summary>
    /// One bet action of a seated player while the bets are open: a chip on an area, or a bet-bar
    /// command (cancel, confirm, the last round's bet again, double). Returns why it was refused, or
    /// null when it was carried out; a refused action changes nothing.
    /// </summary>
    internal string? Bet(BaccaratSeat seat, int action)
    {
        if (!seat.IsSeated)
        {
            return "자리에 앉아야 베팅할 수 있습니다.";
        }

        if (_dealer.CurrentPhase != BaccaratDealer.Phase.Betting)
        {
            return "베팅이 마감되었습니다.";
        }

        if (seat.Done)
        {
            return "이번 라운드 베팅이 확정되었습니다.";
        }

        Span<long> bets = stackalloc long[BaccaratRules.AreaCount];
        seat.Bets.CopyTo(bets);
        string? refusal;
        switch (action)
        {
            case BaccaratBetCode.BET_CANCEL:
                if (seat.Stake == 0)
                {
                    return "되돌릴 베팅이 없습니다.";
                }

                bets.Clear();
                refusal = null;
                break;
            case BaccaratBetCode.BET_FINISH:
                seat.Done = true;
                refusal = null;
                break;
            case BaccaratBetCode.BET_AGAIN:
                if (seat.Stake > 0)
                {
                    return "지난 라운드 베팅은 베팅하기 전에만 반복할 수 있습니다.";
                }

                if (seat.PrevBetCoin == 0)
                {
                    return "반복할 지난 라운드 베팅이 없습니다.";
                }

                Add(bets, seat.PreviousBets, 1);
                refusal = Check(seat, bets);
                break;
            case BaccaratBetCode.BET_DOUBLEUP:
                if (seat.Stake == 0 && seat.PrevBetCoin == 0)
                {
                    return "두 배로 할 베팅이 없습니다.";
                }

                // Doubling a bet adds it once more; with no bet yet, the last round's bet is placed twice.
                if (seat.Stake > 0)
                {
                    Add(bets, seat.Bets, 1);
                }
                else
                {
                    Add(bets, seat.PreviousBets, 2);
                }

                refusal = Check(seat, bets);
                break;
            default:
                refusal = AddChip(seat, action, bets);
                break;
        }

        if (refusal is not null)
        {
            return refusal;
        }

        seat.SetBets(bets);
        _dealer.Messages.SendBetting(seat);
        _dealer.EndBettingWhenAllDone();
        return null;
    }

    private string? AddChip(BaccaratSeat seat, int action, Span<long> bets)
    {
        if (action < 10)
        {
            return "베팅이 아닙니다.";
        }

        if (!BaccaratBetCode.TryReadChip(action, out var position, out var area) || !_dealer.Rules.HasArea(area))
        {
            return "이 테이블에는 그런 베팅 구역이 없습니다.";
        }

        if (!_dealer.Rules.TryChip(position, out var chip))
        {
            return "이 테이블에는 그런 칩이 없습니다.";
        }

        var at = (int)area;
        var amount = chip.Value;
        if (chip.IsMax)
        {
            amount = Math.Min(_dealer.Rules.Max(area) - bets[at], seat.Money - seat.Stake);
            if (amount <= 0)
            {
                return bets[at] >= _dealer.Rules.Max(area) ? "그 구역은 최대 베팅입니다." : "코인이 부족합니다.";
            }
        }

        bets[at] = checked(bets[at] + amount);
        return Check(seat, bets);
    }

    /// <summary>Whether these bets (by area) may stand on the seat: the sides excluded, the maximums, the coins.</summary>
    private string? Check(BaccaratSeat seat, ReadOnlySpan<long> bets)
    {
        if (!BaccaratRules.AreCompatible(bets))
        {
            return "플레이어 베팅은 뱅커나 슈퍼6 베팅과 함께 할 수 없습니다.";
        }

        long total = 0;
        for (var area = 0; area < bets.Length; area++)
        {
            var max = _dealer.Rules.Max((BaccaratBettingType)area);
            if (bets[area] > max)
            {
                return "The most you can bet on " + AreaName((BaccaratBettingType)area) + " is " + max.ToString("N0", CultureInfo.InvariantCulture) + ".";
            }

            total = checked(total + bets[area]);
        }

        return total > seat.Money ? "코인이 부족합니다." : null;
    }

    private static void Add(Span<long> bets, ReadOnlySpan<long> more, int times)
    {
        for (var area = 0; area < bets.Length; area++)
        {
            bets[area] = checked(bets[area] + more[area] * times);
        }
    }

    private static string AreaName(BaccaratBettingType area) => area switch
    {
        BaccaratBettingType.PP => "the player pair",
        BaccaratBettingType.PW => "the player",
        BaccaratBettingType.TIE => "the tie",
        BaccaratBettingType.BW => "the banker",
        BaccaratBettingType.BP => "the banker pair",
        _ => "Super Six",
    };
}
