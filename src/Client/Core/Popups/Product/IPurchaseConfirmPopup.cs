namespace Cardlume.Core;

/// <summary>The purchase confirmation popup ("pop_confirmPurchase"): a message, a title and the price; confirming raises <see cref="OnConfirm"/>.</summary>
public interface IPurchaseConfirmPopup
{
    Action? OnConfirm { get; set; }

    void Init(string message, string title, string price, string priceIconName, int priceCount);
}
