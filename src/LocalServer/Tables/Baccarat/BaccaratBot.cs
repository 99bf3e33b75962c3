using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// How a seat filler plays Baccarat: each round it plans a few bet actions, as a person at the table
/// would press them (a chip or two on the banker or the player, now and then the tie, a pair or Super
/// Six, sometimes the previous bet again or a double), and confirms. The actions go through the same
/// checks as a person's; one that is refused is simply dropped.
/// </summary>
public static class BaccaratBot
{
    /// <summary>A seat filler of the room: the roster's id, name, avatar and voice, with coins for 40 to 400 minimum bets.</summary>
    public static TablePlayer Create(TableRoomSetup setup, IReadOnlyCollection<string> namesTaken)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var player = setup.Bots.Create(setup.Channel, setup.Random, namesTaken);
        var unit = Math.Max(1, setup.Channel.BetMin);
        return player with { Money = unit * (40 + setup.Random.Next(361)) };
    }

    /// <summary>This round's actions (bet action data), the confirmation last.</summary>
    public static void Plan(BaccaratSeat seat, BaccaratRules rules, Random random, Queue<int> into)
    {
        ArgumentNullException.ThrowIfNull(seat);
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        if (seat.PrevBetCoin > 0 && random.Next(4) == 0)
        {
            into.Enqueue(BaccaratBetCode.BET_AGAIN);
        }
        else if (random.Next(10) != 0)
        {
            PlanChips(seat.Coin, rules, random, into);
        }

        into.Enqueue(BaccaratBetCode.BET_FINISH);
    }

    private static void PlanChips(long coin, BaccaratRules rules, Random random, Queue<int> into)
    {
        BaccaratChip? smallest = null, chosen = null;
        var budget = coin / 10;
        foreach (var chip in rules.Chips)
        {
            if (chip.IsMax)
            {
                continue;
            }

            if (smallest is null || chip.Value < smallest.Value.Value)
            {
                smallest = chip;
            }

            if (chip.Value <= budget && (chosen is null || chip.Value > chosen.Value.Value))
            {
                chosen = chip;
            }
        }

        if (smallest is not { } small)
        {
            return;
        }

        var main = chosen ?? small;
        var side = random.Next(100) switch
        {
            < 46 => BaccaratBettingType.BW,
            < 90 => BaccaratBettingType.PW,
            _ => (BaccaratBettingType?)null,
        };
        if (side is { } area)
        {
            for (var chips = 1 + random.Next(2); chips > 0; chips--)
            {
                into.Enqueue(BaccaratBetCode.Chip(main.Position, area));
            }
        }

        if (random.Next(100) < 12)
        {
            into.Enqueue(BaccaratBetCode.Chip(small.Position, BaccaratBettingType.TIE));
        }

        if (random.Next(100) < 8)
        {
            into.Enqueue(BaccaratBetCode.Chip(small.Position, BaccaratBettingType.PP));
        }

        if (random.Next(100) < 8)
        {
            into.Enqueue(BaccaratBetCode.Chip(small.Position, BaccaratBettingType.BP));
        }

        if (rules.SuperSix && side != BaccaratBettingType.PW && random.Next(100) < 15)
        {
            into.Enqueue(BaccaratBetCode.Chip(small.Position, BaccaratBettingType.S6));
        }

        if (side is not null && random.Next(100) < 8)
        {
            into.Enqueue(BaccaratBetCode.BET_DOUBLEUP);
        }
    }
}
