using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's flying multiplier: its label "MultiNum" flies to the round-win box, shrinking to half its size before it lands.</summary>
public sealed class HalcyraMultiplier : TumblingMultiplier
{
    public Text? text_multi;

    protected override float ShrinkScale => 0.5f;

    protected override void FindParts() => text_multi = Node.Find("MultiNum")?.GetComponent<Text>();

    protected override void SetText(string text)
    {
        if (text_multi is not null)
        {
            text_multi.Content = text;
        }
    }
}
