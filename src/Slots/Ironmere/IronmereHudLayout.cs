using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>The respin button group over the spin block ("respin_spin", its title in the client's language), hidden until a cash respin, and the bar's cash-win glow.</summary>
public static class IronmereHudLayout
{
    /// <summary>The glow over the bar's win text while the coins are counted ("Fx_S09_Cash_Win"), hidden.</summary>
    public static UiNode CashWinGlow() =>
        Ui.Image("Fx_S09_Cash_Win", SlotHudArt.Glow).Anchors(0.5f, 0.5f, 0.5f, 0.5f).Pos(60f, 0f).Size(560f, 130f).Color(1f, 0.75f, 0.35f, 0.8f).NoRaycast().Active(false);

    public static UiNode RespinButton() =>
        Ui.Node("respin_spin").Stretch().Active(false).Children(
            Ui.Image("btn_spinreset", SlotHudArt.Glow).Size(230f, 230f).NoRaycast().Active(false),
            Ui.Button("btn_spinenable", SlotHudArt.Spin).Stretch(),
            Ui.Image("btn_spindisable", SlotHudArt.SpinOff).Stretch().Active(false),
            SlotThemePopupLayout.Tinted(Ui.Text("title", LocalizingManagerSlot.Get("slotmachine_ironmere_respins_label"), 18f), IronmereArt.EmberLight, IronmereArt.Soot).Anchors(0f, 0.62f, 1f, 0.82f).Size(0f, 0f).NoRaycast(),
            SlotThemePopupLayout.Gold(Ui.Text("textCountRespin", "0", 56f)).Anchors(0f, 0.2f, 1f, 0.62f).Size(0f, 0f).NoRaycast());
}
