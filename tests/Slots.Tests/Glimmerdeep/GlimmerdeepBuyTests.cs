/*
 * Drives the buy popup through its click handlers and checks both its look and the spin request
 * that reaches the rig's server. A purchase needs a fixed order: open the confirmation, choose an
 * option, press OK; OK without the opening sends nothing. The two options share one buy number,
 * 39, and differ only in the integer-parameter option, "[2000]" for the bonus and "[]" for free
 * spins. xUnit builds a new instance of the class for each test case, so a fresh rig is opened
 * every time and Dispose closes it.
 */
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// The buy panel's two options at one price: the buy button opens the confirmation on Mega Free Spin, an option click
/// chooses (lit, full size, its glow after its emblem's play; the other dimmed and small), and OK sends exactly the
/// chosen kind.
/// </summary>
public sealed class GlimmerdeepBuyTests : IDisposable
{
    private readonly GlimmerdeepRig _rig = GlimmerdeepRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up by name on each access, so no test holds a popup from before the rig was ready; a
    /// missing popup ends the test with a null reference.
    /// </summary>
    private PopBuyFeature_Glimmerdeep Buy => SlotPopupManager.Instance!.GetPopup<PopBuyFeature_Glimmerdeep>(PopBuyFeature.PopupName)!;

    [Theory]
    [InlineData(true, "메가 보너스를 구매할까요?", "[2000]")]
    [InlineData(false, "메가 프리 스핀을 구매할까요?", "[]")]
    public void Ok_buys_the_chosen_option(bool bonus, string title, string intParams)
    {
        Buy.btn_buy_feature!.OnClick.Invoke();
        // The other option first: OK must follow the last choice, not the first.
        if (bonus)
        {
            Buy.btn_MegaFreeSpin!.OnClick.Invoke();
            Buy.btn_MegaBonus!.OnClick.Invoke();
        }
        else
        {
            Buy.btn_MegaBonus!.OnClick.Invoke();
            Buy.btn_MegaFreeSpin!.OnClick.Invoke();
        }
        Assert.Equal(title, Buy.PurchaseTitle);

        Buy.btn_ok!.OnClick.Invoke();

        // Single also proves that opening the panel and clicking the two options sent no request
        // of their own.
        var sent = Assert.Single(_rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());
        Assert.Equal(39, sent.buyFreeSpins);
        Assert.Equal(intParams, sent.options![SlotNetworkManager.OptionIntParams]);
    }

    [Fact]
    public void Choosing_lights_and_grows_the_option_dims_and_shrinks_the_other_and_its_glow_follows_the_emblems_play()
    {
        Buy.btn_buy_feature!.OnClick.Invoke();
        Assert.Equal(ETYPE_SPIN.FREE, Buy.SelectMegaType);

        Buy.btn_MegaBonus!.OnClick.Invoke();

        Assert.Equal(ETYPE_SPIN.BONUS, Buy.SelectMegaType);
        Assert.All(Buy.listMegaBonusRenderers, g => Assert.Equal(1f, g.Color.R));
        Assert.All(Buy.listMegaFreeSpinRenderers, g => Assert.Equal(100f / 255f, g.Color.R, 3));
        Assert.All(Buy.listOkButtonRenderers, g => Assert.Equal(1f, g.Color.R));
        // Assert.All passes on an empty list, so this keeps the check of the bonus renderers above
        // from passing with nothing to check.
        Assert.NotEmpty(Buy.listMegaBonusRenderers);
        // TargetScale is the size an option is heading for and is right at once; the nodes
        // themselves are measured further down, after 1.5 seconds of stepping.
        Assert.Equal(1f, Buy.TargetScale(ETYPE_SPIN.BONUS));
        Assert.Equal(Buy.scaleSmall, Buy.TargetScale(ETYPE_SPIN.FREE));
        Assert.NotNull(Buy.megaBonusSkeleton!.AnimationState!.GetCurrent(0));

        Assert.True(_rig.StepUntil(() => Buy.megaBonusGlowGO!.ActiveSelf, 5), "the glow after the emblem's play");
        Assert.False(Buy.megaFreeSpinGlowGO!.ActiveSelf);
        _rig.Host.StepSeconds(1.5);
        Assert.Equal(1f, Buy.btn_MegaBonus.Node.LocalScale.X, 3);
        Assert.Equal(Buy.scaleSmall, Buy.btn_MegaFreeSpin!.Node.LocalScale.X, 3);
    }

    [Fact]
    public void After_a_mega_bonus_choice_the_next_opening_shows_and_buys_mega_free_spins()
    {
        Buy.btn_buy_feature!.OnClick.Invoke();
        Buy.btn_MegaBonus!.OnClick.Invoke();
        // Cancelling leaves with the bonus as the last choice, which the next opening must replace
        // with free spins.
        Buy.btn_cancel!.OnClick.Invoke();

        Buy.btn_buy_feature.OnClick.Invoke();

        Assert.Equal(ETYPE_SPIN.FREE, Buy.SelectMegaType);
        Assert.Equal(PopBuyFeature_Glimmerdeep.TitleFreeSpins, Buy.PurchaseTitle);
        Assert.All(Buy.listMegaFreeSpinRenderers, g => Assert.Equal(1f, g.Color.R));
        Assert.All(Buy.listMegaBonusRenderers, g => Assert.Equal(100f / 255f, g.Color.R, 3));
        Assert.Equal(1f, Buy.TargetScale(ETYPE_SPIN.FREE));
        Assert.False(Buy.megaBonusGlowGO!.ActiveSelf);
        Buy.btn_ok!.OnClick.Invoke();
        Assert.Equal("[]", Assert.Single(_rig.Server.Sent<ToS_SLOTMACHINE_SPIN>()).options![SlotNetworkManager.OptionIntParams]);
    }

    [Fact]
    public void Choosing_the_option_already_chosen_replays_nothing_and_ok_without_a_choice_buys_nothing()
    {
        Buy.btn_ok!.OnClick.Invoke();
        Assert.Empty(_rig.Server.Sent<ToS_SLOTMACHINE_SPIN>());

        Buy.btn_buy_feature!.OnClick.Invoke();
        // Opening has already chosen free spins, so this click repeats the choice; an empty track
        // 0 shows that the emblem's play was not started.
        Buy.btn_MegaFreeSpin!.OnClick.Invoke();

        Assert.Null(Buy.megaFreeSpinSkeleton!.AnimationState!.GetCurrent(0));
    }

    [Fact]
    public void The_parameter_of_a_bought_bonus_does_not_ride_on_the_next_plain_spin()
    {
        Buy.btn_buy_feature!.OnClick.Invoke();
        Buy.OnClickMegaBonus();
        Buy.btn_ok!.OnClick.Invoke();
        // The bought spin is answered first, so the request built next belongs to a new, plain
        // spin.
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(Cardlume.Client.Tests.SlotEngine.SlotReplies.Spin(GlimmerdeepRig.SpinText([[0, 1, 2], [3, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]])));

        // Without its brackets "[]" becomes empty, while a leftover "[2000]" would leave "2000"
        // and fail.
        Assert.Empty(SlotNetworkManager.GetInstance().BuildSpin(false, "").options![SlotNetworkManager.OptionIntParams].Trim('[', ']'));
    }
}
