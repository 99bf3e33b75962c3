namespace Cardlume.Platform;

/// <summary>The listener's answer to a purchase: finished now, or left open until it is confirmed.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
