namespace Cardlume.SlotEngine;

/// <summary>
/// The slot voucher balance ("text", in the short money form): it follows the machine's voucher display, and a
/// change of the player's data copies the player's vouchers into it.
/// </summary>
public sealed class ViewSlotVoucher : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public Text? text;

    private readonly Action _display;
    private readonly Action _copy;

    public ViewSlotVoucher()
    {
        _display = Display;
        _copy = CopyVoucher;
    }

    protected override void OnWake() => text = Node.Find("text")?.GetComponent<Text>();

    protected override void OnShow()
    {
        SlotMachineHooks.VoucherChanged += _display;
        WebServerData.GetInstance().playerData.OnChangeData += _copy;
        Display();
    }

    protected override void OnHide()
    {
        SlotMachineHooks.VoucherChanged -= _display;
        WebServerData.GetInstance().playerData.OnChangeData -= _copy;
    }

    public void Display()
    {
        if (text is not null)
        {
            text.Content = StringUtil.ParseMoney(SlotMachineHooks.Current()?.Voucher ?? 0);
        }
    }

    private static void CopyVoucher()
    {
        if (SlotMachineHooks.Current() is { } machine)
        {
            machine.Voucher = WebServerData.GetInstance().playerData.voucher;
        }
    }
}
