using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>One status sent to the clients: what happens, at which seat and hand (-1 for the table), and the server times it holds the stage.</summary>
public readonly record struct BlackjackStatus(BJStatusType Type, int Seat, int Hand, long Start, long End)
{
    public float Sec => (End - Start) / 1000f;
}
