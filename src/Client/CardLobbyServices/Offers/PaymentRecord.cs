namespace Cardlume.CardLobbyServices;

/// <summary>What the store payment of an offered product is asked for: its whole price, the price text and the currency.</summary>
public readonly record struct PaymentRecord(int price, string priceCode, string currency);
