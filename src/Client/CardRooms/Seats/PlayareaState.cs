namespace Cardlume.CardRooms;

/// <summary>The display state of a seat.</summary>
public enum PlayareaState : ushort
{
    None = 0,
    Turn = 1,
    Winner_high = 2,
    Winner_middle = 3,
    Winner_low = 4,
    Wait = 5,
    Loser = 6,
    Loser_GiveUP = 7,
    Holdem_Die = 8,
}
