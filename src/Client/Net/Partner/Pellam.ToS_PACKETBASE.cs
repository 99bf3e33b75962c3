namespace Cardlume.Net.Pellam;

/// <summary>Base of every partner request: the client's access key, written in just before sending.</summary>
public class ToS_PACKETBASE
{
    public string? accessKey;
}
