namespace Cardlume.Platform;

/// <summary>A purchase as the ONE store billing service delivers it; written as JSON by field name for the receipt.</summary>
public sealed class OneStorePurchaseData
{
    public string orderId = "";
    public string packageName = "";
    public string productId = "";
    public long purchaseTime;
    public string purchaseId = "";
    public string purchaseToken = "";
    public string developerPayload = "";
    public int purchaseState;
    public int recurringState;
    public int acknowledgeState;
    public string signature = "";
    public string json = "";
}
