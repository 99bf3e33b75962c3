namespace Cardlume.Net;

/// <summary>
/// Test variant of the magnet box opening: boxId, cnt. No sender in the client.
/// </summary>
public class ToS_TEST_OPEN_MAGNETBOX : ToS_PACKETBASE
{
    public string? boxId;
    public int cnt;
}
