namespace Cardlume.LocalServer.Web.Records;

/// <summary>No members of its own.</summary>
public class ToC_DELETE_ACCOUNT : ToC_PACKETBASE
{
}
