namespace Cardlume.Net;

/// <summary>
/// Collaboration link request: code. No sender in the client.
/// </summary>
public class ToS_COLLABOLINK : ToS_PACKETBASE
{
    public string? code;
}
