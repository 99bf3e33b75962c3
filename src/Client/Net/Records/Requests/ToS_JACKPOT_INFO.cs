namespace Cardlume.Net;

/// <summary>
/// Jackpot ranking, no members of its own (jackpot screen).
/// </summary>
public class ToS_JACKPOT_INFO : ToS_PACKETBASE
{
}
