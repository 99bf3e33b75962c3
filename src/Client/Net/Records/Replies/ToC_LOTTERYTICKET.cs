namespace Cardlume.Net;

/// <summary>
/// type echoed. Not read.
/// </summary>
public class ToC_LOTTERYTICKET : ToC_PACKETBASE
{
    public string? type;
}
