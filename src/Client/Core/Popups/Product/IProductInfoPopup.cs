namespace Cardlume.Core;

/// <summary>
/// The product information popup ("pop_infoProduct") as the product hand-off uses it: an image, a title and
/// price buttons (none for an empty price, one per price of a ","-joined pair) whose presses raise
/// <see cref="OnPurchase"/> (in-game currency) and <see cref="OnPayment"/> (real money).
/// </summary>
public interface IProductInfoPopup
{
    Action? OnPurchase { get; set; }

    Action? OnPayment { get; set; }

    /// <summary>Whether the popup closes itself after a purchase; the server popup queue keeps it open.</summary>
    bool isAutoClose { get; set; }

    void Init(string url, string price, string title);
}
