/*
 * Resolves the label and trail nodes by name in FindParts, then has SetText write one string to
 * both labels while the flight hooks switch the trail on and off.
 */
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>Jessamund's flying multiplier: its two labels under "text" fly with a trail, shrinking to 0.8 of their size before they land.</summary>
public sealed class JessamundMultiplier : TumblingMultiplier
{
    public Node? obj_text;
    public Text? text_multi_back;
    public Text? text_multi_front;
    public Node? effect_start;

    protected override float ShrinkScale => 0.8f;

    protected override void FindParts()
    {
        obj_text = Node.Find("text");
        // Both labels hang under "text"; if that node is missing they become null and SetText
        // skips them.
        text_multi_back = obj_text?.Find("MultiNum_back")?.GetComponent<Text>();
        text_multi_front = obj_text?.Find("MultiNum_front")?.GetComponent<Text>();
        effect_start = Node.Find("fx_S10_Wild_Multi_Trail_Start");
        // Hidden here so the trail stays unseen until OnFlightStart activates it.
        effect_start?.SetActive(false);
    }

    protected override void SetText(string text)
    {
        if (text_multi_back is not null)
        {
            text_multi_back.Content = text;
        }
        if (text_multi_front is not null)
        {
            text_multi_front.Content = text;
        }
    }

    protected override void OnFlightStart() => effect_start?.SetActive(true);

    protected override void OnFlightEnd() => effect_start?.SetActive(false);
}
