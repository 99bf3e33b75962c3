namespace Cardlume.LocalServer.Web.Records;

/// <summary>Base of the session requests: the client stamps both fields just before sending.</summary>
public class ToS_PACKETBASE
{
    public int seq;
    public string? accessToken;
}
