using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's free-spin popup "PopFreeSpin": the generation's three faces (start, end, extra). Confirming the end face
/// before its count has finished shows the round's final total at once, not the amount the count had reached.
/// </summary>
public sealed class PopFreeSpin_Lunavar : PopFreeSpin_NewGeneration
{
    private long _endTotal;

    public PopFreeSpin_Lunavar()
        : base(new TypeLunavarEqualityComparer())
    {
    }

    /// <summary>The end face opens on the round's total (the one it counts up to).</summary>
    protected override void OnEndFaceOpening() => _endTotal = SlotSpinStateManager.instance?.freespin_total_winmoney ?? 0;

    protected override void OnButton()
    {
        if (CurrentType != TYPE_STATE.CONTENT_ENDMODE)
        {
            return;
        }
        string text = SlotStringUtil.GetComma(_endTotal);
        if (textTotalMoney1 is not null)
        {
            textTotalMoney1.Content = text;
        }
        if (textTotalMoney2 is not null)
        {
            textTotalMoney2.Content = text;
        }
    }
}
