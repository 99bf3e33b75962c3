namespace Cardlume.CardRooms;

/// <summary>A Hold'em room row: the rule "N" in white, else "C" in amber, else the other rule in green ("N" is tested first).</summary>
public sealed class UIListHoldrmRoom : UIListCardRoom
{
    public static readonly Color ChoiceColor = new(1f, 193f / 255f, 59f / 255f, 1f);
    public static readonly Color OtherColor = new(0f, 227f / 255f, 134f / 255f, 1f);

    public Text? tf_rule;

    protected override void ShowRule(string option)
    {
        if (option.Contains('N'))
        {
            Set(tf_rule, LocalizingManager.GetStr("rule_baduki_1"), Color.White);
        }
        else if (option.Contains('C'))
        {
            Set(tf_rule, LocalizingManager.GetStr("holdem_choice"), ChoiceColor);
        }
        else
        {
            Set(tf_rule, LocalizingManager.GetStr("rule_baduki_2"), OtherColor);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        tf_rule = Find("tf_rule");
    }
}
