namespace Cardlume.LocalServer.GameHost;

/// <summary>The message ids the connection host handles itself; games handle the rest.</summary>
public static class GameMessageIds
{
    public const ushort C2GS_Heartbeat = 2001;
    public const ushort C2GS_EnterGame = 2002;
    public const ushort GS2C_Heartbeat = 4001;
    public const ushort GS2C_NotiError = 9000;
}
