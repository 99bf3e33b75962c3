/*
 * Drives one row of the Hold'em profile page, which shows either a hand's figures or a divider.
 * Init must run first to find the labels, then SetType picks the row's kind and hand, and
 * SetCardDeck writes that hand's figures from a record.
 */
namespace Cardlume.Dating;

/// <summary>One row of the Hold'em profile page: a hand's name, its games won and lost and its rate, or a divider line.</summary>
public sealed class UIProfileCardDeck : Component
{
    public CardDeckType cardDeckType;
    /// <summary>
    /// Until SetType runs, MAX makes a record show as zero games.
    /// </summary>
    public HoldemProfileType holdemHand = HoldemProfileType.MAX;
    public Text? tf_made;
    public Text? tf_win;
    public Text? tf_rate;
    public Image? spr_line;

    public void Init()
    {
        tf_made = ProfileHistory.Label(Node, "Label");
        tf_win = ProfileHistory.Label(Node, "golf");
        tf_rate = ProfileHistory.Label(Node, "golf_rate");
        spr_line = Node.Find("line")?.GetComponent<Image>();
    }

    public void SetType(string? handName, int type, int hand)
    {
        cardDeckType = (CardDeckType)type;
        holdemHand = (HoldemProfileType)hand;
        if (tf_made is not null)
        {
            tf_made.Content = string.IsNullOrEmpty(handName) ? "" : LocalizingManager.GetStr(handName);
        }
        // A type other than these two hides the labels and the line alike.
        bool row = cardDeckType == CardDeckType.UI_CARD_DECK;
        tf_made?.Node.SetActive(row);
        tf_win?.Node.SetActive(row);
        tf_rate?.Node.SetActive(row);
        spr_line?.Node.SetActive(cardDeckType == CardDeckType.UI_LINE);
    }

    /// <summary>
    /// A missing record, table or entry counts as zero.
    /// </summary>
    public void SetCardDeck(P_PlayerInfo? record)
    {
        switch (holdemHand)
        {
            // Folds are a single count, so only tf_win is written and tf_rate keeps its text.
            case HoldemProfileType.Die:
                if (tf_win is not null)
                {
                    tf_win.Content = ProfileHistory.Times(record?.gameRecords?.GetValueOrDefault("DIE_CNT") ?? 0);
                }
                break;
            case HoldemProfileType.MAX:
                SetCardDeck(0, 0);
                break;
            default:
                // The enum member's name is the record's key, so renaming a member breaks the
                // lookup.
                var result = record?.handResults?.GetValueOrDefault(holdemHand.ToString());
                SetCardDeck(result?.win ?? 0, result?.lose ?? 0);
                break;
        }
    }

    public void SetCardDeck(int win, int lose) => ProfileHistory.SetCardDeck(win, lose, tf_win, tf_rate);
}
