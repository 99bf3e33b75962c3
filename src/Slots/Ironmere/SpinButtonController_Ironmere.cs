using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's spin block: the engine's, and the respin button group "respin_spin" over it while the cash respin runs:
/// the enabled look ("btn_spinenable", waiting for the next respin; a tap on it does nothing, the respins go out by
/// themselves), the disabled look ("btn_spindisable", a respin in flight), the counter of respins left
/// ("textCountRespin") and the counter-reset effect ("btn_spinreset").
/// </summary>
public sealed class SpinButtonController_Ironmere : SpinButtonController
{
    public Node? respin_spinGO;
    public Button? btn_respin_spin;
    public Node? respin_spin_disableGO;
    public Node? Fx_TF_SpinButton;
    public Text? textCountRespin;

    /// <summary>Respins left as shown.</summary>
    public int CountRespin;

    /// <summary>The respin button is enabled (waiting for the next respin).</summary>
    public bool IsActive;

    private Action? _onClickStopRespin;
    private bool _found;

    /// <summary>The next respin is asked for and the button shows it in flight. The counter is not lowered here: it
    /// takes the respins left from the reply.</summary>
    public void OnClickRespin()
    {
        SM_Iron.Instance?.RequestRespin(false);
        DisableRespinButton();
    }

    /// <summary>A tap on the enabled respin button: nothing (the respins go out by themselves).</summary>
    public void OnClickStopRespin()
    {
    }

    public void SetCountRespin(int n)
    {
        Find();
        CountRespin = n;
        if (textCountRespin is not null)
        {
            textCountRespin.Content = n.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Enabled: the group, the enabled look and the counter shown, the disabled look hidden.</summary>
    public void ActiveRespinButton()
    {
        Find();
        IsActive = true;
        respin_spinGO?.SetActive(true);
        btn_respin_spin?.Node.SetActive(true);
        textCountRespin?.Node.SetActive(true);
        respin_spin_disableGO?.SetActive(false);
    }

    /// <summary>In flight: the group, the counter and the disabled look shown, the enabled look hidden.</summary>
    public void DisableRespinButton()
    {
        Find();
        IsActive = false;
        respin_spinGO?.SetActive(true);
        textCountRespin?.Node.SetActive(true);
        respin_spin_disableGO?.SetActive(true);
        btn_respin_spin?.Node.SetActive(false);
    }

    /// <summary>The feature is over: the whole group hidden.</summary>
    public void DeActiveRespinButton()
    {
        Find();
        IsActive = false;
        respin_spinGO?.SetActive(false);
        btn_respin_spin?.Node.SetActive(false);
        textCountRespin?.Node.SetActive(false);
        respin_spin_disableGO?.SetActive(false);
    }

    /// <summary>The engine's regular and auto-spin parts hidden under the respin group.</summary>
    public void ReSpinButtonState()
    {
        tr_regular_spin?.SetActive(false);
        tr_auto_spin?.SetActive(false);
        btn_regular_spin?.Node.SetActive(false);
        regular_spin_disable?.SetActive(false);
        btn_regular_stop?.Node.SetActive(false);
        regular_stop_disable?.SetActive(false);
    }

    /// <summary>The counter-reset effect hidden, then shown again (restarted) when <paramref name="on"/>.</summary>
    public void OnOffFx_TF_SpinButton(bool on)
    {
        Find();
        Fx_TF_SpinButton?.SetActive(false);
        if (on)
        {
            Fx_TF_SpinButton?.SetActive(true);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _onClickStopRespin = null;
        _found = false;
    }

    // The group is built after the engine's block, so its parts are found when first used.
    private void Find()
    {
        if (_found)
        {
            return;
        }
        respin_spinGO = Node.Find("respin_spin");
        if (respin_spinGO is null)
        {
            return;
        }
        _found = true;
        btn_respin_spin = respin_spinGO.Find("btn_spinenable")?.GetComponent<Button>();
        respin_spin_disableGO = respin_spinGO.Find("btn_spindisable");
        Fx_TF_SpinButton = respin_spinGO.Find("btn_spinreset");
        textCountRespin = respin_spinGO.Find("textCountRespin")?.GetComponent<Text>();
        Fx_TF_SpinButton?.SetActive(false);
        _onClickStopRespin ??= OnClickStopRespin;
        btn_respin_spin?.OnClick.AddListener(_onClickStopRespin);
    }
}
