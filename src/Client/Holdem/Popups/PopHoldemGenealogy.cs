using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The hand ranking ("pop_holdemGenealogy"): the ten Hold'em hands from the best down, each with five cards that make it.</summary>
public sealed class PopHoldemGenealogy : PopupBase
{
    public const string TEMPLATE = "pop_holdemGenealogy";

    /// <summary>The hands best first, their language keys and an example of each.</summary>
    public static readonly (string Key, CardType[] Example)[] Hands =
    [
        ("holdem_royalflush", [CardType.SA, CardType.SK, CardType.SQ, CardType.SJ, CardType.S10]),
        ("holdem_straightflush", [CardType.H9, CardType.H8, CardType.H7, CardType.H6, CardType.H5]),
        ("holdem_fourofakind", [CardType.SQ, CardType.HQ, CardType.DQ, CardType.CQ, CardType.S4]),
        ("holdem_fullhouse", [CardType.SK, CardType.HK, CardType.DK, CardType.C7, CardType.H7]),
        ("holdem_flush", [CardType.DA, CardType.DJ, CardType.D8, CardType.D6, CardType.D2]),
        ("holdem_straight", [CardType.S10, CardType.H9, CardType.C8, CardType.D7, CardType.S6]),
        ("holdem_threeofakind", [CardType.S8, CardType.H8, CardType.C8, CardType.DK, CardType.S3]),
        ("holdem_twopair", [CardType.SJ, CardType.HJ, CardType.C4, CardType.D4, CardType.SA]),
        ("holdem_onepair", [CardType.HA, CardType.CA, CardType.S9, CardType.D7, CardType.C3]),
        ("holdem_nopair", [CardType.SK, CardType.HJ, CardType.C9, CardType.D6, CardType.H2]),
    ];

    private Action? _onClose;

    protected override void OnWake()
    {
        base.OnWake();
        if (Node.Find("tf_title")?.GetComponent<Text>() is { } title)
        {
            title.Content = LocalizingManager.GetStr("holdem_ingame_genealogy");
        }
        for (int i = 0; i < Hands.Length; i++)
        {
            if (Node.Find("hands/hand" + i + "/tf")?.GetComponent<Text>() is { } name)
            {
                name.Content = (i + 1) + ". " + LocalizingManager.GetStr(Hands[i].Key);
            }
        }
        _onClose = Close;
        Node.Find("btn_close")?.GetComponent<Button>()?.OnClick.AddListener(_onClose);
    }
}
