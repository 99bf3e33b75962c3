namespace Cardlume.LocalServer.Web.Records;

/// <summary>The passbook withdrawal done; the new amounts travel in the player block.</summary>
public class ToC_WITHDRAW_RAKEBACK_COIN : ToC_PACKETBASE
{
}
