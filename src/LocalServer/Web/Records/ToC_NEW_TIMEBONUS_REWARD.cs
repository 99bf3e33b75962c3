namespace Cardlume.LocalServer.Web.Records;

/// <summary>A collected reward event; its blocks and its popup carry the result.</summary>
public class ToC_NEW_TIMEBONUS_REWARD : ToC_PACKETBASE
{
}
