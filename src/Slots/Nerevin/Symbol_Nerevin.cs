using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// A Nerevin symbol: the engine's, marked while it stands as an expanded copy of the special symbol, and split in
/// two halves (a gap across its middle with the doubling mark) when its reel doubles the extra lines' pay.
/// </summary>
public sealed class Symbol_Nerevin : Symbol
{
    public const string HalfName = "symbolHalf";

    /// <summary>This symbol was laid over its cell by the expansion of the special symbol.</summary>
    public bool isExtandSymbol;

    /// <summary>This symbol shows as two halves.</summary>
    public bool isHalfSymbol;

    /// <summary>The halves' look, made at the first split.</summary>
    public Node? symbolHalf;

    /// <summary>The special symbol's marker, made when first shown.</summary>
    public Node? specialexpandingobj;

    public bool GetIsHalf() => isHalfSymbol;

    /// <summary>In free spins the marker shows when <paramref name="id"/> is this symbol's; without one (-1) or outside free spins it hides.</summary>
    public void ActiveSpecialExpandingSymbol(int id)
    {
        bool show = id >= 0 && id == symbol_id && SlotSpinStateManager.instance is { freespin_flag: true };
        if (!show)
        {
            specialexpandingobj?.SetActive(false);
            return;
        }
        specialexpandingobj ??= Ui.Node("Image_SpecialExpanding").Stretch(-6f, -6f, -6f, -6f).NoRaycast().Children(
                Ui.Image("glow").Stretch().Color(NerevinArt.Gold.WithAlpha(0.28f)).NoRaycast(),
                Ui.Image("top").Anchors(0f, 1f, 1f, 1f).Size(0f, 6f).Color(NerevinArt.Gold).NoRaycast(),
                Ui.Image("bottom").Anchors(0f, 0f, 1f, 0f).Size(0f, 6f).Color(NerevinArt.Gold).NoRaycast(),
                Ui.Image("left").Anchors(0f, 0f, 0f, 1f).Size(6f, 0f).Color(NerevinArt.Gold).NoRaycast(),
                Ui.Image("right").Anchors(1f, 0f, 1f, 1f).Size(6f, 0f).Color(NerevinArt.Gold).NoRaycast())
            .Build(Node);
        specialexpandingobj.SetAsLastSibling();
        specialexpandingobj.SetActive(true);
    }

    /// <summary>The symbol splits into two halves.</summary>
    public void StartHalfSplit()
    {
        isHalfSymbol = true;
        symbolHalf ??= Ui.Node(HalfName).Stretch().NoRaycast().Children(
                Ui.Image("gap").Anchors(0f, 0.5f, 1f, 0.5f).Size(0f, 12f).Color(NerevinArt.GoldDark).NoRaycast(),
                Ui.Image("gapLight").Anchors(0f, 0.5f, 1f, 0.5f).Size(0f, 4f).Color(NerevinArt.GoldLight).NoRaycast(),
                SlotThemePopupLayout.Gold(Ui.Text("mark", "x2", 30f)).Anchor(1f, 1f).Pos(-26f, -20f).Size(60f, 36f).NoRaycast())
            .Build(Node);
        symbolHalf.SetAsLastSibling();
        symbolHalf.SetActive(true);
    }

    /// <summary>Back to a plain symbol (it leaves the reel).</summary>
    public void ReturnSymbol()
    {
        isHalfSymbol = false;
        isExtandSymbol = false;
        symbolHalf?.SetActive(false);
        specialexpandingobj?.SetActive(false);
    }
}
