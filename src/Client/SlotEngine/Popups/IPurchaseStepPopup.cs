namespace Cardlume.SlotEngine;

/// <summary>
/// A slot popup that counts as open only during one step (the buy-feature popup counts only in its purchase
/// step, not while it shows its resting information panel).
/// </summary>
public interface IPurchaseStepPopup
{
    bool IsPurchase { get; }
}
