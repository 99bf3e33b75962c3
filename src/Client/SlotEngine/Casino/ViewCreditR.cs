namespace Cardlume.SlotEngine;

/// <summary>The slot credit ("tf_credit"): the machine's credit in full with grouping, shortened to "K" or "M" when it grows very long.</summary>
public sealed class ViewCreditR : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public Text? tf_credit;

    private readonly Action _display;

    public ViewCreditR() => _display = Display;

    protected override void OnWake() => tf_credit = Node.Find("tf_credit")?.GetComponent<Text>();

    protected override void OnShow()
    {
        SlotMachineHooks.CreditChanged += _display;
        Display();
    }

    protected override void OnHide() => SlotMachineHooks.CreditChanged -= _display;

    public void Display()
    {
        if (tf_credit is not null)
        {
            tf_credit.Content = StringUtil.GetCommaCustom(SlotMachineHooks.Current()?.Credit ?? 0);
        }
    }
}
