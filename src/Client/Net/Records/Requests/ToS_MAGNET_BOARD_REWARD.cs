namespace Cardlume.Net;

/// <summary>
/// Magnet board reward: targetBoardNo. No sender in the client.
/// </summary>
public class ToS_MAGNET_BOARD_REWARD : ToS_PACKETBASE
{
    public string? targetBoardNo;
}
