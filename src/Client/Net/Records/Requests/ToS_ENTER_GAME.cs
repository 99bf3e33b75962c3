namespace Cardlume.Net;

/// <summary>
/// Table entry: type the way of entry ("CHANNEL", "LOUNGE", "ROOMLIST", "FRIEND", "CREATE" and others), data
/// the channel name, else the room key, else the room index written as five digits with leading zeros, else
/// empty.
/// </summary>
public class ToS_ENTER_GAME : ToS_PACKETBASE
{
    public string? type;
    public string? data;
}
