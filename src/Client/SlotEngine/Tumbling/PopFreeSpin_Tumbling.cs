namespace Cardlume.SlotEngine;

/// <summary>
/// The free-spin popup of the tumbling themes: the engine's three screens (start, end, extra), the end screen's
/// total counting on "info/textTotalMoney/tf2" with its shadow "tf1" beside it, which always reads the same.
/// </summary>
public abstract class PopFreeSpin_Tumbling : PopFreeSpin_Screens
{
    /// <summary>The shadow of the end screen's total.</summary>
    public Text? text_winmoney_shadow;

    protected override void OnWake()
    {
        base.OnWake();
        textTotalWinMoney = objEndMode?.Find("info/textTotalMoney/tf2")?.GetComponent<Text>() ?? textTotalWinMoney;
        text_winmoney_shadow = objEndMode?.Find("info/textTotalMoney/tf1")?.GetComponent<Text>();
    }

    /// <summary>The screens' clock, then the shadow follows the total.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (text_winmoney_shadow is not null && textTotalWinMoney is not null && !ReferenceEquals(text_winmoney_shadow.Content, textTotalWinMoney.Content))
        {
            text_winmoney_shadow.Content = textTotalWinMoney.Content;
        }
    }
}
