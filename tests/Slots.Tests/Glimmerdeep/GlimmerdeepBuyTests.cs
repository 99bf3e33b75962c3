using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>The buy panel's two kinds at one price: the confirmation names the kind its OK buys, and OK sends exactly that kind.</summary>
public sealed class GlimmerdeepBuyTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    private PopBuyFeature_Glimmerdeep Buy => SlotPopupManager.Instance!.GetPopup<PopBuyFeature_Glimmerdeep>(PopBuyFeature.PopupName)!;

    [Theory]
    [InlineData(true, PopBuyFeature_Glimmerdeep.TitleBonus, "[2000]")]
    [InlineData(false, PopBuyFeature_Glimmerdeep.TitleFreeSpins, "[]")]
    public void Ok_buys_the_kind_the_confirmation_names(bool bonus, string title, string intParams)
    {
        // The other kind first: the panel must follow the last choice, not the first.
        if (bonus)
        {
            Buy.OnClickBuyFeature();
            Buy.OnClickCancel();
            Buy.OnClickBuyBonus();
        }
        else
        {
            Buy.OnClickBuyBonus();
            Buy.OnClickCancel();
            Buy.OnClickBuyFeature();
        }
        Assert.Equal(title, Buy.PurchaseTitle);

        Buy.btn_ok!.OnClick.Invoke();

        var sent = Assert.Single(_rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
        Assert.Equal(39, sent.buyFreeSpins);
        Assert.Equal(intParams, sent.options![SlotNetworkManager.OptionIntParams]);
    }

    [Fact]
    public void The_parameter_of_a_bought_bonus_does_not_ride_on_the_next_plain_spin()
    {
        Buy.OnClickBuyBonus();
        Buy.btn_ok!.OnClick.Invoke();
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(Cardlume.Client.Tests.SlotEngine.SlotReplies.Spin(GlimmerdeepRig.SpinText([[0, 1, 2], [3, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]])));

        Assert.Empty(SlotNetworkManager.GetInstance().BuildSpin(false, "").options![SlotNetworkManager.OptionIntParams].Trim('[', ']'));
    }
}
