namespace Cardlume.LocalServer.Web.Records;

/// <summary>Asks for the data blocks named by a bit set of <see cref="P_DATA_FLAGS"/>.</summary>
public class ToS_GET_SELECTED_DATA : ToS_PACKETBASE
{
    public int dataType;
}
