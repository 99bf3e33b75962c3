namespace Cardlume.LocalServer.Web.Records;

/// <summary>Replay of a recorded game.</summary>
public class ToS_RECORD_DATA : ToS_PACKETBASE
{
    public string? gameId;
}
