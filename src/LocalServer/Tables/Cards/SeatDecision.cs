namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>What a seat's player is being waited for.</summary>
public enum SeatDecision
{
    None,
    Bet,

    /// <summary>Seven-card poker: the card to drop and the card to open; Hold'em's choice rule: the hole card to drop.</summary>
    Choice,

    /// <summary>Baduki: the cards to exchange.</summary>
    Exchange,
}
