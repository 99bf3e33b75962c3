namespace Cardlume.Net;

/// <summary>
/// gameServerUrlDatas: game-server addresses by name. Not read.
/// </summary>
public class ToC_GAME_SERVER_LIST : ToC_PACKETBASE
{
    public Dictionary<string, string>? gameServerUrlDatas;
}
