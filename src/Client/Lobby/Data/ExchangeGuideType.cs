namespace Cardlume.Lobby;

/// <summary>Why the exchange guide opens; each kind counts its showings of the day on its own.</summary>
public enum ExchangeGuideType
{
    NONE = 0,
    INGAME = 1,
    ADSPIN = 2,
    HEAL = 3,
}
