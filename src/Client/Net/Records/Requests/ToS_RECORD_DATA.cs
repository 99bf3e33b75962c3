namespace Cardlume.Net;

/// <summary>
/// Replay of a past game: gameId.
/// </summary>
public class ToS_RECORD_DATA : ToS_PACKETBASE
{
    public string? gameId;
}
