namespace Cardlume.CasinoShop;

/// <summary>Not enough vouchers ("pop_insufficientVoucher", server popup type "NEED_VOUCHER", and the Blackjack table's private-room check).</summary>
public sealed class PopInsufficientVoucher : PopInsufficientGoods
{
    public const string TEMPLATE = "pop_insufficientVoucher";

    protected override string AmountOption => "require_voucher";

    public static PopInsufficientVoucher? Create(P_Popup record)
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopInsufficientVoucher>() is not { } popup)
        {
            return null;
        }
        popup.Init(record);
        return popup;
    }
}
