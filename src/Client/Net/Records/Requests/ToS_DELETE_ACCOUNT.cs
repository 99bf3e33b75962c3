namespace Cardlume.Net;

/// <summary>
/// Account deletion: code the authorisation code obtained from the identity provider (a secret).
/// </summary>
public class ToS_DELETE_ACCOUNT : ToS_PACKETBASE
{
    public string? code;
}
