namespace Cardlume.Net;

/// <summary>
/// The error reply. It is recognised by its class alone, carries no data blocks, never reaches the stores
/// and does not advance the request sequence number.
/// </summary>
public class ToC_ERROR
{
    /// <summary>The popup that describes the failure; its type selects how it is shown.</summary>
    public P_Popup? errorPopup;
}
