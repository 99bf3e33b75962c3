using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>The respin button group over the spin block ("respin_spin"), hidden until a cash respin.</summary>
public static class IronmereHudLayout
{
    public static UiNode RespinButton() =>
        Ui.Node("respin_spin").Stretch().Active(false).Children(
            Ui.Image("btn_spinreset", SlotHudArt.Glow).Size(230f, 230f).NoRaycast().Active(false),
            Ui.Button("btn_spinenable", SlotHudArt.Spin).Stretch(),
            Ui.Image("btn_spindisable", SlotHudArt.SpinOff).Stretch().Active(false),
            SlotThemePopupLayout.Tinted(Ui.Text("title", "RESPINS", 18f), IronmereArt.EmberLight, IronmereArt.Soot).Anchors(0f, 0.62f, 1f, 0.82f).Size(0f, 0f).NoRaycast(),
            SlotThemePopupLayout.Gold(Ui.Text("textCountRespin", "0", 56f)).Anchors(0f, 0.2f, 1f, 0.62f).Size(0f, 0f).NoRaycast());
}
