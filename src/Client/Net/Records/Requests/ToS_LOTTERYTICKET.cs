namespace Cardlume.Net;

/// <summary>
/// Lottery ticket: type. No sender in the client.
/// </summary>
public class ToS_LOTTERYTICKET : ToS_PACKETBASE
{
    public string? type;
}
