/*
 * Builds a column of hand rows from one template and writes the page's zero state. OnWake looks up
 * the labels, registers the layout's single row as the first entry of lstUICardDeck, and then
 * CreateCardDeck copies that row until each entry of lstPorfileDatas has one. The two lists run in
 * parallel: index k is the same row in both. initTabHoldem and initTabHoldemCardDeck work on the
 * labels and rows found there, so before OnWake they have nothing to write to.
 */
using System.Numerics;

namespace Cardlume.Dating;

/// <summary>
/// The Hold'em page of the profile: today's and the total tally with rate and best win, and fourteen hand rows in
/// three groups split by divider lines. The page requests nothing; its zero state is written on demand.
/// </summary>
public sealed class UIProfileHoldem : Component
{
    /// <summary>
    /// Vertical distance from one row to the next, dividers included, so the last row (index 13)
    /// sits 312 units below the template.
    /// </summary>
    public const float RowStep = 24f;
    public const string CoinTitle = "최고 획득 코인";

    /// <summary>A row's kind, hand and hand-name key (none for a divider).</summary>
    public sealed class PorfileData
    {
        public CardDeckType cardDeckType;
        public HoldemProfileType profileType;
        public string? strKey;

        public PorfileData(CardDeckType type, HoldemProfileType hand, string? key)
        {
            cardDeckType = type;
            profileType = hand;
            strKey = key;
        }
    }

    public Text? lbHoldemTodayCount;
    public Text? lbHoldemTodayRate;
    public Text? lbHoldemTodayBestMoney;
    public Text? lbHoldemTotalCount;
    public Text? lbHoldemTotalRate;
    public Text? lbHoldemTotalBestMoney;

    /// <summary>
    /// List order is display order. The dividers stand at indexes 3, 7 and 11 and take a full row
    /// each; they carry MAX and a null key because they show no hand.
    /// </summary>
    public readonly List<PorfileData> lstPorfileDatas =
    [
        new(CardDeckType.UI_CARD_DECK, HoldemProfileType.RoyalFlush, "holdem_royalflush"),
        new(CardDeckType.UI_CARD_DECK, HoldemProfileType.StraightFlush, "holdem_straightflush"),
        new(CardDeckType.UI_CARD_DECK, HoldemProfileType.FourOfAKind, "holdem_fourofakind"),
        new(CardDeckType.UI_LINE, HoldemProfileType.MAX, null),
        new(CardDeckType.UI_CARD_DECK, HoldemProfileType.FullHouse, "holdem_fullhouse"),
        new(CardDeckType.UI_CARD_DECK, HoldemProfileType.Flush, "holdem_flush"),
        new(CardDeckType.UI_CARD_DECK, HoldemProfileType.Straight, "holdem_straight"),
        new(CardDeckType.UI_LINE, HoldemProfileType.MAX, null),
        new(CardDeckType.UI_CARD_DECK, HoldemProfileType.ThreeOfAKind, "holdem_threeofakind"),
        new(CardDeckType.UI_CARD_DECK, HoldemProfileType.TwoPair, "holdem_twopair"),
        new(CardDeckType.UI_CARD_DECK, HoldemProfileType.OnePair, "holdem_onepair"),
        new(CardDeckType.UI_LINE, HoldemProfileType.MAX, null),
        new(CardDeckType.UI_CARD_DECK, HoldemProfileType.NoPair, "holdem_nopair"),
        new(CardDeckType.UI_CARD_DECK, HoldemProfileType.Die, "holdem_die"),
    ];

    /// <summary>
    /// Entry 0 is the layout's own row and the rest are its copies. The list stays empty when the
    /// layout has no such row, and the row loops then do nothing.
    /// </summary>
    public readonly List<UIProfileCardDeck> lstUICardDeck = [];

    public void DisplayHistory(P_GameResult? result, Text? tally, Text? rate) => ProfileHistory.DisplayHistory(result, tally, rate);

    /// <summary>
    /// Passes a null result for both tallies and zero for both best wins. The asset name is picked
    /// from the coin mode at each call, so a mode change shows only after another call.
    /// </summary>
    public void initTabHoldem()
    {
        DisplayHistory(null, lbHoldemTodayCount, lbHoldemTodayRate);
        DisplayHistory(null, lbHoldemTotalCount, lbHoldemTotalRate);
        var asset = AppManager.is_coin_use ? "COIN" : "CHIP";
        SetText(lbHoldemTodayBestMoney, StringUtil.ParseMoney_2(0, asset));
        SetText(lbHoldemTotalBestMoney, StringUtil.ParseMoney_2(0, asset));
        initTabHoldemCardDeck();
    }

    public void initTabHoldemCardDeck()
    {
        foreach (var row in lstUICardDeck)
        {
            row.SetCardDeck(null);
        }
    }

    /// <summary>
    /// Entry 0 reuses the template itself and later entries are copied only while the list is too
    /// short, so a second call renames and places the existing rows again without adding more.
    /// </summary>
    public void CreateCardDeck()
    {
        if (lstUICardDeck.Count == 0)
        {
            return;
        }
        var template = lstUICardDeck[0];
        // Read once, before any row moves. Row 0 is written back to this same point, so repeated
        // calls do not make the column drift.
        var origin = template.Node.Rect.AnchoredPosition;
        var parent = template.Node.Parent;
        for (int k = 0; k < lstPorfileDatas.Count; k++)
        {
            if (k >= lstUICardDeck.Count)
            {
                var copy = EngineObject.Instantiate(template.Node, parent, false);
                if (copy.GetComponent<UIProfileCardDeck>() is not { } added)
                {
                    continue;
                }
                lstUICardDeck.Add(added);
            }
            var row = lstUICardDeck[k];
            var data = lstPorfileDatas[k];
            row.Init();
            row.Node.Name = "UIProfileCardDeck" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A divider goes through the same call as a hand, with a null key and the number of
            // MAX.
            row.SetType(data.strKey, (int)data.cardDeckType, (int)data.profileType);
            // Rows go downwards as k grows: the first divider (k = 3) lands at origin.Y - 72 and
            // the full house (k = 4) at origin.Y - 96.
            row.Node.Rect.AnchoredPosition = new Vector2(origin.X, origin.Y - RowStep * k);
        }
    }

    protected override void OnWake()
    {
        lbHoldemTodayCount = ProfileHistory.Label(Node, "today/val");
        lbHoldemTodayRate = ProfileHistory.Label(Node, "today/rate");
        lbHoldemTodayBestMoney = ProfileHistory.Label(Node, "today/tf_best_get_coin");
        lbHoldemTotalCount = ProfileHistory.Label(Node, "total/val");
        lbHoldemTotalRate = ProfileHistory.Label(Node, "total/rate");
        lbHoldemTotalBestMoney = ProfileHistory.Label(Node, "total/tf_best_get_coin");
        // Emptied first so that the template becomes entry 0, the one CreateCardDeck copies and
        // measures from.
        lstUICardDeck.Clear();
        if (Node.Find("total/cardDeck/UIProfileCardDeck")?.GetComponent<UIProfileCardDeck>() is { } template)
        {
            lstUICardDeck.Add(template);
        }
        CreateCardDeck();
        // The mode is read once here. Outside coin mode the titles keep the text of the layout.
        if (AppManager.is_coin_use)
        {
            SetText(ProfileHistory.Label(Node, "today/txt_best_get_coin"), CoinTitle);
            SetText(ProfileHistory.Label(Node, "total/txt_best_get_coin"), CoinTitle);
        }
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
