namespace Cardlume.LocalServer.Web.Records;

/// <summary>One roulette play at a price on offer ("COIN:10000").</summary>
public class ToS_PLAY_ROULETTE : ToS_PACKETBASE
{
    public string? price;
}
