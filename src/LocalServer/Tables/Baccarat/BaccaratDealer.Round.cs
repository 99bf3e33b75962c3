using System.Globalization;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

public sealed partial class BaccaratDealer
{
    /// <summary>A new round: last round's bets leave the table, bots come and go, a finished shoe is taken away.</summary>
    private void Ready()
    {
        foreach (var player in _players.Values)
        {
            player.NewRound();
        }

        ManageBots();
        if (!_shoeInPlay)
        {
            Scoreboard.Clear();
        }

        Go(Phase.Ready, BaccaratGameStep.READY, Pacing.ReadyMs);
        SendRoomDataToAll();
    }

    /// <summary>A shoe whose gold card has come out is replaced by a freshly shuffled one.</summary>
    private void StartRound()
    {
        if (!_shoeInPlay || Shoe.Remaining < RoundCards)
        {
            Shoe.Shuffle(Setup.Shuffle, CutCardFromEnd);
            _shoeInPlay = true;
            Scoreboard.Clear();
        }

        _coup = null;
        Go(Phase.Start, BaccaratGameStep.START, Pacing.StartMs);
        SendGameData(View());
    }

    private void OpenBetting()
    {
        Go(Phase.Betting, BaccaratGameStep.BETTING, Pacing.BettingMs);
        SendGameData(View());
        foreach (var seat in _seats)
        {
            if (seat is { IsBot: true })
            {
                BaccaratBot.Plan(seat, Rules, seat.Player.Bot!.Random, seat.Plan);
                seat.DecisionDue = Now + seat.Player.Bot.ThinkMs(Setup.Pacing);
            }
        }
    }

    /// <summary>
    /// The betting ends early once every seated player has confirmed, as long as a connected human has
    /// a seat (or no human is in the room at all). A player whose connection ended holds nobody up: the
    /// bets stand as placed.
    /// </summary>
    private void EndBettingWhenAllDone()
    {
        if (_phase != Phase.Betting)
        {
            return;
        }

        var seated = 0;
        var humanSeated = false;
        foreach (var seat in _seats)
        {
            if (seat is null || seat is { IsBot: false, Connected: false })
            {
                continue;
            }

            if (!seat.Done)
            {
                return;
            }

            seated++;
            humanSeated |= !seat.IsBot;
        }

        if (seated > 0 && (humanSeated || HumanCount == 0))
        {
            _phaseEndsAt = Now;
        }
    }

    /// <summary>Bets close; an area left below its minimum is not played and goes back to its player.</summary>
    private void CloseBetting()
    {
        Go(Phase.NoMoreBet, BaccaratGameStep.NO_MORE_BET, Pacing.NoMoreBetMs);
        Span<long> bets = stackalloc long[BaccaratRules.AreaCount];
        foreach (var seat in _seats)
        {
            if (seat is null)
            {
                continue;
            }

            seat.Plan.Clear();
            seat.DecisionDue = long.MaxValue;
            seat.Bets.CopyTo(bets);
            var returned = false;
            for (var area = 0; area < bets.Length; area++)
            {
                if (bets[area] > 0 && bets[area] < Rules.Min((BaccaratBettingType)area))
                {
                    bets[area] = 0;
                    returned = true;
                }
            }

            if (returned)
            {
                seat.SetBets(bets);
                SendBetting(seat);
            }
        }

        SendRoomDataToAll();
    }

    private void DealCoup()
    {
        _coup = BaccaratCoup.Deal(Shoe);
        _beats = BaccaratScript.Beats(_coup, Pacing);
        _beat = 0;
        ShowBeat();
    }

    private void ShowBeat()
    {
        var beat = _beats[_beat];
        Go(Phase.Dealing, beat.Step, beat.DurationMs);
        SendGameData(View());
    }

    /// <summary>The round is settled (the store first), then everybody sees the result with the scoreboard that now holds it.</summary>
    private void ShowResult()
    {
        var outcome = BaccaratOutcome.Of(_coup!);
        Settle(outcome);
        Scoreboard.Add(outcome);
        RoundsPlayed++;
        Go(Phase.Result, BaccaratGameStep.GAMERESULT, Pacing.ResultMs);
        SendRoomDataToAll();
    }

    private void Settle(BaccaratOutcome outcome)
    {
        var lines = new List<SettlementLine>(SeatCount + 1);
        foreach (var seat in _seats)
        {
            if (seat is null)
            {
                continue;
            }

            var stake = seat.Stake;
            long returned = 0;
            for (var area = 0; area < BaccaratRules.AreaCount; area++)
            {
                returned += BaccaratPayout.Returned((BaccaratBettingType)area, seat.Bets[area], outcome, Rules.SuperSix);
            }

            // A round that only gave the stakes back moves no coin and counts as neither a win nor a loss.
            var net = returned - stake;
            if (net != 0)
            {
                lines.Add(new SettlementLine(seat.Id, seat.IsBot, stake, returned, 0, net > 0));
                Count(seat, net);
            }

            seat.Settled(net);
        }

        if (lines.Count == 0)
        {
            return;
        }

        if (HouseLine.For(lines) is { } house)
        {
            lines.Add(house);
        }

        var round = (RoundsPlayed + 1).ToString(CultureInfo.InvariantCulture);
        Outbox.Settle(new HandSettlement(Setup.Game, Setup.Channel.Id, RoomKey + "-" + round, lines, 0));
    }

    /// <summary>The records the store counts for the settled round, and this room's own.</summary>
    private static void Count(BaccaratSeat seat, long net)
    {
        var records = seat.Records;
        var (total, today, room) = net > 0
            ? (CardSeat.TotalWin, CardSeat.TodayWin, CardSeat.RoomWin)
            : (CardSeat.TotalLose, CardSeat.TodayLose, CardSeat.RoomLose);
        records[total] = records.GetValueOrDefault(total) + 1;
        records[today] = records.GetValueOrDefault(today) + 1;
        records[room] = records.GetValueOrDefault(room) + 1;
        records[CardSeat.TodayCoin] = records.GetValueOrDefault(CardSeat.TodayCoin) + net;
        records[CardSeat.RoomChange] = records.GetValueOrDefault(CardSeat.RoomChange) + net;
    }

    /// <summary>The exits that waited for the round are carried out and players whose connection ended let go; then the next round, while a human is here.</summary>
    private void FinishRound()
    {
        foreach (var player in _players.Values.ToArray())
        {
            if (!player.IsBot && (player.ExitReserved || !player.Connected))
            {
                Remove(player);
            }
        }

        if (Shoe.CutIsOut)
        {
            _shoeInPlay = false;
        }

        _coup = null;
        if (HumanCount > 0)
        {
            Ready();
        }
        else
        {
            _phase = Phase.Idle;
            Step = BaccaratGameStep.READY;
            _phaseEndsAt = long.MaxValue;
        }
    }

    private void BotAct(BaccaratSeat seat)
    {
        if (_phase != Phase.Betting || !seat.Plan.TryDequeue(out var action))
        {
            return;
        }

        Bet(seat, action);
        if (seat.Plan.Count > 0 && !seat.Done)
        {
            seat.DecisionDue = Now + seat.Player.Bot!.ThinkMs(Setup.Pacing);
        }
    }

    /// <summary>
    /// Between rounds a bot whose coins ran short leaves. Bots keep a human company: they fill seats
    /// up to the room's bot fill, never holding a seat that a human in the room could want, and one
    /// leaves now and then.
    /// </summary>
    private void ManageBots()
    {
        var humans = HumanCount;
        var room = SeatCount - humans;
        var bots = 0;
        for (var i = 0; i < _seats.Length; i++)
        {
            bots += _seats[i] is { IsBot: true } ? 1 : 0;
        }

        for (var i = _seats.Length - 1; i >= 0; i--)
        {
            if (_seats[i] is { IsBot: true } bot
                && (bot.Money < Setup.Channel.MinBalance || (humans > 0 && (bots > room || Setup.Random.Next(20) == 0))))
            {
                Remove(bot);
                bots--;
            }
        }

        if (humans == 0)
        {
            return;
        }

        var names = new List<string>();
        foreach (var player in _players.Values)
        {
            names.Add(player.Player.Nickname);
        }

        for (var target = Math.Min(Setup.BotFill, room); bots < target && FreeSeat() > 0; bots++)
        {
            var bot = BaccaratBot.Create(Setup, names);
            names.Add(bot.Nickname);
            Admit(bot);
        }
    }

    /// <summary>A free seat chosen at random, or 0 when all are taken.</summary>
    private int FreeSeat()
    {
        var free = 0;
        foreach (var seat in _seats)
        {
            free += seat is null ? 1 : 0;
        }

        if (free == 0)
        {
            return 0;
        }

        var pick = Setup.Random.Next(free);
        for (var i = 0; i < _seats.Length; i++)
        {
            if (_seats[i] is null && pick-- == 0)
            {
                return i + 1;
            }
        }

        return 0;
    }
}
