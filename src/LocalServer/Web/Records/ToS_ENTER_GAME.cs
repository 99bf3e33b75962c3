namespace Cardlume.LocalServer.Web.Records;

/// <summary>Table entry: the kind of entry in <c>type</c> and what it names in <c>data</c> (a channel, a room key, a creation text, a room text).</summary>
public class ToS_ENTER_GAME : ToS_PACKETBASE
{
    public string? type;
    public string? data;
}
