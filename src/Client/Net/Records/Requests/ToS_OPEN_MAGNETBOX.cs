namespace Cardlume.Net;

/// <summary>
/// Magnet box opening: boxId, cnt. No sender in the client.
/// </summary>
public class ToS_OPEN_MAGNETBOX : ToS_PACKETBASE
{
    public string? boxId;
    public int cnt;
}
