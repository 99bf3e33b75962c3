using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

public sealed partial class BlackjackDealer
{
    /// <summary>How often in a hundred a bot takes insurance or even money (people do, though the odds say no).</summary>
    public const int BotInsurancePercent = 20;

    /// <summary>A bot bets one to three table minimums (as far as its money goes) and confirms; a bot that cannot pay the minimum passes.</summary>
    private void BotBet(BlackjackPlayer bot)
    {
        if (MainSeat(bot) is not { IsSelectBet: false } seat)
        {
            return;
        }

        var bet = Math.Min(Math.Min(Rules.MinBet * (1 + bot.Bot!.Random.Next(3)), bot.Money), Rules.MaxBet);
        if (bet >= Rules.MinBet)
        {
            AddBet(seat, bet);
        }

        MarkBetsSelected(bot);
        Show(bet >= Rules.MinBet ? BJActionType.Deal : BJActionType.Pass, bot.Id, refresh: false);
        CloseBettingIfDone();
    }

    private BJActionType BotInsurance(BlackjackSeat seat)
    {
        if (seat.Player!.Bot!.Random.Next(100) >= BotInsurancePercent)
        {
            return BJActionType.Reject;
        }

        return seat.Hands[0].Score(split: false).IsBlackjack ? BJActionType.EvenMoney : BJActionType.Insurance;
    }

    /// <summary>The basic-strategy play for the hand on turn, among the plays the table allows it now.</summary>
    private BJActionType BotPlay() =>
        BlackjackStrategy.Decide(TurnHand.Cards, DealerUpCard(),
            canSplit: Refusal(BJActionType.Split) is null,
            canDouble: Refusal(BJActionType.DoubleDown) is null,
            canSurrender: Refusal(BJActionType.Surrender) is null);
}
