/*
 * Keeps a hand's total plate, number and badge in step with its cards, and speaks the total. A
 * card event runs `InitData`, `Display` and `Sound` in that order: the first derives the fields
 * from the cards, and the other two only read them. Game statuses mark the turn as ended or begun,
 * which decides whether a soft total shows as two numbers or one. Bust and lose cues only fade the
 * label, and the fade lasts until the hand drops below two cards.
 */
using System.Globalization;
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// A hand's total: a plain or soft plate with the number (a soft total as "7/17"), gold at 21 with its glow, red
/// above; the blackjack badge instead of a number; the total spoken when it changes and when a seat's turn begins.
/// </summary>
public sealed class BJ_ViewHandNum : BJ_HandViewBase
{
    public const string BadgeStop = "stop";

    private const float FadedAlpha = 0.4f;

    public Node? go;
    public Node? img_none;
    public Node? img_softhand;
    public SkeletonGraphic? skeleton_blackjack;
    public Node? fx_perfect;
    public Text? tf_value;
    public List<CardType> list_card = [];
    public float value;
    public bool isActive;
    public bool isSoftHand;
    public bool isBlackjack;
    /// <summary>
    /// True once this hand's turn has ended, which makes `InitData` ask for a single number instead
    /// of a soft pair.
    /// </summary>
    public bool isUnselect;
    /// <summary>
    /// The card count announced for the dealer's hand; at -1 it matches no list, so the dealer's
    /// total is not treated as final.
    /// </summary>
    public int dealer_cardCount = -1;
    public string str_value = "";
    /// <summary>
    /// The seat whose turn start was already spoken, or -1 after a reset; it keeps a seat with
    /// several hands from repeating the announcement.
    /// </summary>
    public int index_seat_prev = -1;

    private Action<List<CardType>>? _onChangeCard;
    private Action<float, float, float>? _onAlign;
    private Action? _onBust;
    private Action? _onRoomEnter;
    private Action<C_BJGameStatus>? _onGameStatus;
    private Action? _onFxLose;
    private Action<int>? _onDealerCount;

    public void OnChangeCard(List<CardType> codes)
    {
        list_card = codes;
        InitData();
        Display();
        Sound();
    }

    public void InitData()
    {
        // Returns with the other fields unchanged, so `value` and the flags may be from earlier
        // cards; readers must test `isActive` first, as `Display` and `Sound` do.
        if (list_card.Count < 2)
        {
            isActive = false;
            return;
        }
        isActive = true;
        // The dealer's hand counts as finished once it holds the announced number of cards.
        bool dealerDone = IsDealer && list_card.Count == dealer_cardCount;
        // An ace and a six sum to 7 and give 17, soft: the label reads "7/17" during the turn and
        // "17" after it.
        var (sum, soft) = BJ_HandTotal.GetShownValue(list_card, isUnselect || dealerDone);
        isSoftHand = soft;
        var record = InitHandData();
        // Two cards making 21 after a split do not set the badge; they are shown as a number. A
        // hand without a record is judged like an unsplit one.
        if (record is null || !record.isSplit)
        {
            isBlackjack = sum == 21 && list_card.Count == 2;
        }
        value = sum;
    }

    public void Display()
    {
        // Looked up here too, so the method does not rely on `OnWake` having run; parts already
        // found are kept.
        FindParts();
        if (!isActive)
        {
            go?.SetActive(false);
            skeleton_blackjack?.Node.SetActive(false);
            fx_perfect?.SetActive(false);
            img_none?.SetActive(false);
            img_softhand?.SetActive(false);
            // The alpha of 1 undoes the fade of a bust or loss, ready for the next cards. The
            // other calls in this method leave the alpha alone.
            SetLabel("", 1f);
            return;
        }
        go?.SetActive(true);
        fx_perfect?.SetActive(false);
        if (isBlackjack)
        {
            skeleton_blackjack?.Node.SetActive(true);
            img_none?.SetActive(false);
            img_softhand?.SetActive(false);
            // The badge stands in for the number, so the text is emptied; the return below also
            // keeps the 21 glow off.
            SetLabel("", null);
            // Only when catching up on entry is the `BadgeStop` animation requested explicitly.
            if (BJ_TimeData.isEnter)
            {
                SkeletonPlay.Play(skeleton_blackjack, BadgeStop, false, 1f);
            }
            return;
        }
        skeleton_blackjack?.Node.SetActive(false);
        img_softhand?.SetActive(isSoftHand);
        img_none?.SetActive(!isSoftHand);
        int total = (int)value;
        str_value = BJ_HandTotal.Text(total, isSoftHand);
        SetLabel(str_value, null);
        if (tf_value is not null && Color.TryParseHex(BJ_HandTotal.ColorOf(total), out var color))
        {
            // Only the hue changes: the present alpha is carried over, so redrawing a faded total
            // does not brighten it.
            tf_value.Color = color.WithAlpha(tf_value.Color.A);
        }
        fx_perfect?.SetActive(total == 21);
    }

    /// <summary>The spoken total: not while catching up, not for fewer than two cards, a blackjack, a bust or during the deal.</summary>
    public void Sound()
    {
        if (BJ_TimeData.isEnter || !isActive || isBlackjack || value > 21
            || BJ_GameData.GetInstance().CurrentStatusType == BJStatusType.Distribute)
        {
            return;
        }
        int total = (int)value;
        int k = RandomTwo();
        // A soft total is at most 20, since an ace with a sum of 11 becomes a plain 21, so a
        // dealer's 21 always reaches the second choice. The random 0 or 1 picks a variant for
        // those two; a plain total has a single line.
        string voice = isSoftHand
            ? string.Format(CultureInfo.InvariantCulture, "BJ_VOICE_S{0}_{1}", total, k)
            : IsDealer && total == 21
                ? string.Format(CultureInfo.InvariantCulture, "BJ_VOICE_DLEAR_21_{0}", k)
                : string.Format(CultureInfo.InvariantCulture, "BJ_VOICE_{0}", total);
        PlayVoice(voice);
    }

    public void OnGameStatus(C_BJGameStatus status)
    {
        // Handled before the seat check, because a new deal must reset the views of all seats.
        if (status.statusType == BJStatusType.Distribute)
        {
            isUnselect = false;
            index_seat_prev = -1;
        }
        if (status.seatIndex != SeatIndex)
        {
            return;
        }
        switch (status.statusType)
        {
            // The total is worked out again with the turn ended, turning "7/17" into "17"; `Sound`
            // is not called, so this redraw is silent.
            case BJStatusType.UnselectTurn when status.handIdx == HandIndex:
                isUnselect = true;
                InitData();
                Display();
                break;
            // The seat already matches here, so the guard passes only the first turn since a
            // reset; a later hand of the same seat does not speak again.
            case BJStatusType.SelectTurn when status.seatIndex != index_seat_prev:
                index_seat_prev = status.seatIndex;
                isUnselect = false;
                Sound();
                break;
            case BJStatusType.SplitDistribute:
                isUnselect = false;
                break;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        FindParts();
    }

    protected override void OnShow()
    {
        _onChangeCard ??= OnChangeCard;
        _onAlign ??= (left, right, top) => Follow(new Vector3(right, top, 0f));
        // A null text leaves the number as it is and only dims it.
        _onBust ??= () => SetLabel(null, FadedAlpha);
        _onRoomEnter ??= () => index_seat_prev = -1;
        _onGameStatus ??= OnGameStatus;
        _onFxLose ??= () =>
        {
            if (Has(InitHandData(), BJGameResultType.ScoreLose))
            {
                SetLabel(null, FadedAlpha);
            }
        };
        _onDealerCount ??= count =>
        {
            // The count reaches every hand's view, but only the dealer's keeps it; it takes effect
            // at the next `InitData`.
            if (IsDealer)
            {
                dealer_cardCount = count;
            }
        };
        if (hand is not null)
        {
            // Opening and deleting share one handler, so the total is also recalculated, and
            // spoken if still valid, when cards are removed.
            hand.OnOpenCard += _onChangeCard;
            hand.OnDeleteCard += _onChangeCard;
            hand.OnAlign += _onAlign;
            hand.OnBust += _onBust;
        }
        var data = BJ_GameData.GetInstance();
        data.OnRoomEnter += _onRoomEnter;
        data.OnGameStatus += _onGameStatus;
        data.OnFxLose += _onFxLose;
        if (BJ_HandGroupManager.GetInstance() is { } manager)
        {
            manager.OnInitDealerCardCount += _onDealerCount;
        }
    }

    protected override void OnHide()
    {
        if (hand is not null)
        {
            hand.OnOpenCard -= _onChangeCard;
            hand.OnDeleteCard -= _onChangeCard;
            hand.OnAlign -= _onAlign;
            hand.OnBust -= _onBust;
        }
        var data = BJ_GameData.GetInstance();
        data.OnRoomEnter -= _onRoomEnter;
        data.OnGameStatus -= _onGameStatus;
        data.OnFxLose -= _onFxLose;
        if (BJ_HandGroupManager.GetInstance() is { } manager)
        {
            manager.OnInitDealerCardCount -= _onDealerCount;
        }
    }

    /// <summary>
    /// Null for either argument means leave that property unchanged, so an empty string clears the
    /// text while null keeps it.
    /// </summary>
    private void SetLabel(string? text, float? alpha)
    {
        if (tf_value is null)
        {
            return;
        }
        if (text is not null)
        {
            tf_value.Content = text;
        }
        if (alpha is { } a)
        {
            var c = tf_value.Color;
            tf_value.Color = new Color(c.R, c.G, c.B, a);
        }
    }

    private void FindParts()
    {
        // Each part is searched for only while still null, so repeated calls are harmless and
        // parts assigned beforehand are respected.
        go ??= Node.Find("go");
        img_none ??= Node.Find("go/img_none");
        img_softhand ??= Node.Find("go/img_softhand");
        skeleton_blackjack ??= Node.Find("go/skeleton_blackjack")?.GetComponent<SkeletonGraphic>();
        fx_perfect ??= Node.Find("go/fx_perfect");
        tf_value ??= Node.Find("go/tf_value")?.GetComponent<Text>();
    }
}
