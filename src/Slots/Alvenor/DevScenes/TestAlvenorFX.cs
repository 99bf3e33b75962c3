/*
 * Runs a shake and a money count from one button. Waking finds the text and the button by path,
 * showing and hiding attach and detach the click handler, and a click starts both effects. The
 * count reports each amount to a stored callback that writes it to the text with separators.
 */
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>Developer scene: the shake of a button and the count-up of an amount.</summary>
public sealed class TestAlvenorFX : Component
{
    public long value = 600_000_000;
    public Text? text_info;
    public Button? btn_shake;

    /// <summary>
    /// Kept in a field so that OnHide removes the same delegate that OnShow added.
    /// </summary>
    private readonly Action _shake;
    private readonly Action<long, bool> _step;

    public TestAlvenorFX()
    {
        _shake = OnClickShake;
        _step = (amount, _) =>
        {
            if (text_info is not null)
            {
                text_info.Content = SlotStringUtil.GetComma(amount);
            }
        };
    }

    protected override void OnWake()
    {
        text_info = Node.Find("test/text_info")?.GetComponent<Text>();
        btn_shake = Node.Find("test/btn_shake")?.GetComponent<Button>();
    }

    protected override void OnShow() => btn_shake?.OnClick.AddListener(_shake);

    protected override void OnHide() => btn_shake?.OnClick.RemoveListener(_shake);

    public void OnClickShake()
    {
        btn_shake?.Node.GetOrAddComponent<Shake>().Run(0.5f, 10f);
        StartRoutine(SlotMoneyCountCallback.MoneyCount(value, 0.8f, _step));
    }
}
