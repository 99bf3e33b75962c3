/*
 * Drives the buy popup through its own buttons and reads the outcome in three places: the popup's
 * flags, the manager's selected free-spin kind and the next spin request. The credit has to be set
 * before the popup opens, and the choice made in the popup stays on the manager until a cancel
 * clears it.
 */
using Cardlume.Slots.Lunavar;
using static Cardlume.Slots.Lunavar.SlotManager_Lunavar;

namespace Cardlume.Slots.Tests.Lunavar;

/// <summary>The two-kind buy popup: each kind priced at the total bet times its multiple, buyable exactly when the credit pays it, and a cancel that clears the choice.</summary>
public sealed class LunavarBuyPopupTests : IDisposable
{
    private readonly LunavarRig _rig = LunavarRig.Open();

    [Theory]
    [InlineData(PopBuyFeature_Lunavar.INDEX_VELMORA, 0, true)]
    [InlineData(PopBuyFeature_Lunavar.INDEX_VELMORA, -1, false)]
    [InlineData(PopBuyFeature_Lunavar.INDEX_SUPER_VELMORA, 0, true)]
    [InlineData(PopBuyFeature_Lunavar.INDEX_SUPER_VELMORA, -1, false)]
    public void A_kind_can_be_bought_when_the_credit_pays_its_price_exactly_and_not_one_coin_less(int kind, long beyondPrice, bool buyable)
    {
        var popup = _rig.BuyPopup;
        long price = PopBuyFeature_Lunavar.PriceOf(kind);
        // The first kind costs 41 total bets, the second 56.
        Assert.Equal(_rig.Rules.TotalBet * (kind == 0 ? 41 : 56), price);

        _rig.Manager.Credit = price + beyondPrice;
        popup.OpenPop();

        Assert.Equal(buyable, kind == 0 ? popup.IS_Active_Velmora : popup.IS_Active_SuperVelmora);
        // The button is pressed even when the kind is too dear: the press must then leave the
        // selection at NONE and start no purchase.
        popup.Button_Buyfeatures[kind]!.OnClick.Invoke();
        Assert.Equal(buyable ? (kind == 0 ? ETYPE_FREESPIN.FREE : ETYPE_FREESPIN.FREE_EXTRA) : ETYPE_FREESPIN.NONE, _rig.Manager.SelectFreeSpinType);
        Assert.Equal(buyable, popup.IsPurchase);
    }

    [Fact]
    public void Cancelling_after_choosing_the_second_kind_clears_the_choice_and_a_later_press_is_a_plain_spin()
    {
        var popup = _rig.BuyPopup;
        popup.Button_Buyfeatures[PopBuyFeature_Lunavar.INDEX_SUPER_VELMORA]!.OnClick.Invoke();
        Assert.Equal(ETYPE_FREESPIN.FREE_EXTRA, _rig.Manager.SelectFreeSpinType);

        popup.btn_cancel!.OnClick.Invoke();
        // The spin after the cancel shows that nothing of the choice lingers: its request carries
        // price 0 and method 0.
        _rig.Manager.SlotSpinData(false);

        Assert.Equal(ETYPE_FREESPIN.NONE, _rig.Manager.SelectFreeSpinType);
        Assert.False(popup.IsPurchase);
        Assert.Equal((0L, 0), (_rig.LastSpinRequest!.buyFreeSpins, _rig.LastSpinRequest.buyFreeSpinsMethod));
    }

    public void Dispose() => _rig.Dispose();
}
