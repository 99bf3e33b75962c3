namespace Cardlume.CardRooms;

/// <summary>A Baduki room row: full or half betting, and the blind rule in green or the normal rule in white.</summary>
public sealed class UIListBadukiRoom : UIListCardRoom
{
    public static readonly Color BlindColor = new(0f, 227f / 255f, 134f / 255f, 1f);

    public Text? tf_betting;
    public Text? tf_blind;

    protected override void ShowRule(string option)
    {
        Set(tf_betting, LocalizingManager.GetStr(option.Contains('F') ? "full_betting" : "half_betting"));
        if (option.Contains('Y'))
        {
            Set(tf_blind, LocalizingManager.GetStr("lounge_baduki_blind"), BlindColor);
        }
        else
        {
            Set(tf_blind, LocalizingManager.GetStr("rule_baduki_1"), Color.White);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        tf_betting = Find("tf_betting");
        tf_blind = Find("tf_blind");
    }
}
