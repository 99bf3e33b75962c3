using System.Numerics;
using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's bottom bar: the engine's, which shows the respins left while the cash respin runs, on its bar text and on
/// the respin button over the spin block (the bet buttons and the free-spin info put away meanwhile).
/// </summary>
public sealed class SlotBottomUI_Ironmere : SlotBottomUI
{
    /// <summary>Respins left as shown.</summary>
    public int CountRespin { get; private set; }

    /// <summary>The next respin goes out by itself while respins are left.</summary>
    public bool IsAutoRespin => CountRespin > 0;

    public SpinButtonController_Ironmere? SpinButton_Ironmere => spinButtonController as SpinButtonController_Ironmere;

    /// <summary>The cash-win glow over the win text ("Fx_S09_Cash_Win"), restarted by every coin counted.</summary>
    public Node? SFX_CashWinGO => _cashWin ??= Node.Find("Fx_S09_Cash_Win");

    private Node? _cashWin;

    /// <summary>The cash-win glow hidden, then shown again (restarted) when <paramref name="on"/>.</summary>
    public void OnOffSFXCashWinGO(bool on)
    {
        SFX_CashWinGO?.SetActive(false);
        if (on)
        {
            SFX_CashWinGO?.SetActive(true);
        }
    }

    /// <summary>The engine's idle rule, which never clears the bar's lines while a cash respin runs (on either board).</summary>
    protected override void OnFrame()
    {
        if (SlotSpinStateManager.instance is SlotSpinStateManager_Ironmere { ReSpinFlag: true } or SlotSpinStateManager_Ironmere { ReSpinFlagFree: true })
        {
            text_time = 0f;
            return;
        }
        base.OnFrame();
    }

    /// <summary>Where flying coin values go: the information group of the bar.</summary>
    public Node? DirectingGO => txtMainInfo?.Node.Parent;

    /// <summary>Where in <see cref="DirectingGO"/> they land: the win text.</summary>
    public Vector2 DestCashPos => txtMainInfo is { Node.Parent: { } parent } text
        ? SubGameStateManager_Ironmere.ConvertDirectingPos(parent, text.Node.TransformPoint(Vector3.Zero))
        : Vector2.Zero;

    public void SetCountRespin(int n)
    {
        CountRespin = n;
        SpinButton_Ironmere?.SetCountRespin(n);
        if (SM_Iron.Instance is { IsRespin: true })
        {
            ChangeBottomInfo(string.Format(CultureInfo.InvariantCulture, LocalizingManagerSlot.Get("slotmachine_ironmere_respins_left"), n), SlotTextData.good_luck);
        }
    }

    /// <summary>The respin button takes the spin block's place; the free-spin info and the bet buttons are put away, the pay-line button made idle.</summary>
    public void ActiveRespinButton()
    {
        trInfoFreeSpin?.SetActive(false);
        btnMaxBet?.Node.SetActive(false);
        btnMinusBet?.Node.SetActive(false);
        btnPlusBet?.Node.SetActive(false);
        if (btnPayLineInfo is not null)
        {
            btnPayLineInfo.Interactable = false;
        }
        SpinButton_Ironmere?.ActiveRespinButton();
        SpinButton_Ironmere?.ReSpinButtonState();
    }

    /// <summary>The respin button put away; the bar and the spin block as the coming mode has them (base game or free spins).</summary>
    public void DeActiveRespinButton()
    {
        SpinButton_Ironmere?.DeActiveRespinButton();
        FreeSpinState();
        spinButtonController?.OnChangeSpinState();
    }
}
