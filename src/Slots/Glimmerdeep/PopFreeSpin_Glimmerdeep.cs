using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's free-spin popup "PopFreeSpin": the generation's three faces (start, end, extra), and a fixed
/// before-end panel (the round's plain pay, no confirm button, no timer) that stands while the round's multiplier
/// flies into its total; the counting end face follows it. Its frame effects show when the multiplier arrives.
/// </summary>
public sealed class PopFreeSpin_Glimmerdeep : PopFreeSpin_NewGeneration
{
    public static readonly string[] SfxPaths = ["contents/bg/Fx_TotalWin_Framelight", "contents/bg/Fx_Trail_Arrive_TotalWin"];
    public const string EndModeSfxPath = "contents/endMode/Fx_infoBg_01";

    public readonly List<Node> arrSFXGOs = new();
    public readonly List<Node> arrEndModeSFXGOs = new();

    public PopFreeSpin_Glimmerdeep()
        : base(new TypeGlimmerdeepEqualityComparer())
    {
    }

    protected override void OnWake()
    {
        base.OnWake();
        arrSFXGOs.Clear();
        foreach (var path in SfxPaths)
        {
            if (Node.Find(path) is { } fx)
            {
                arrSFXGOs.Add(fx);
            }
        }
        arrEndModeSFXGOs.Clear();
        if (Node.Find(EndModeSfxPath) is { } end)
        {
            arrEndModeSFXGOs.Add(end);
        }
        OnOffSFX(false);
        OnOffEndModeSFX(false);
    }

    protected override void OnHide()
    {
        base.OnHide();
        OnOffSFX(false);
        OnOffEndModeSFX(false);
    }

    public void OnOffSFX(bool on)
    {
        foreach (var fx in arrSFXGOs)
        {
            fx.SetActive(on);
        }
    }

    public void OnOffEndModeSFX(bool on)
    {
        foreach (var fx in arrEndModeSFXGOs)
        {
            fx.SetActive(on);
        }
    }

    /// <summary>The fixed end panel: <paramref name="winMoney"/> and <paramref name="info"/>, no confirm button and no timer; nothing closes it but the next face.</summary>
    public void InitBeforeEndFreeSpinPop(long winMoney, string info)
    {
        SlotManager_Glimmerdeep.PlaySound("EffectPopupTotalwin");
        StopMoneyCountRoutine();
        btnConfirm?.Node.SetActive(false);
        UpdateObjContents(true, false, false);
        objContentStartMode?.SetActive(false);
        objContentEndMode?.SetActive(true);
        CurrentType = TYPE_STATE.NONE;
        EndModeTime = 0f;
        string amount = SlotStringUtil.GetComma(winMoney);
        foreach (var text in new[] { textTotalMoney1, textTotalMoney2 })
        {
            if (text is not null)
            {
                text.Content = amount;
            }
        }
        if (textInfo is not null)
        {
            textInfo.Content = info ?? string.Empty;
        }
    }

    /// <summary>The counting end face shows its confirm button again and its frame effect.</summary>
    protected override void OnEndFaceOpening()
    {
        base.OnEndFaceOpening();
        btnConfirm?.Node.SetActive(true);
        OnOffEndModeSFX(true);
    }
}
