using System.Globalization;
using System.Numerics;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// One seat of the Hold'em table: the player's name and money, whose turn it is with the time left, the bet of the
/// round, the last action, the boss, host, waiting and rule marks, the hole cards and the made hand, and the win or
/// loss of the hand. Local seat 0 is the player's own and shows its cards larger and face up.
/// </summary>
public sealed partial class HD_Playarea : Component
{
    public const float OwnCardScale = 0.62f;
    public const float CardScale = 0.42f;

    public int index;
    public Node? panel;
    public Text? tf_name;
    public Text? tf_money;
    public Text? tf_state;
    public Text? tf_result;
    public Node? turn;
    public Node? turnBar;
    public Node? cardsRoot;
    public Node? mark_boss;
    public Node? mark_master;
    public Node? mark_rule;
    public Node? mark_wait;

    /// <summary>The player shown here, or none.</summary>
    public string? playerId;

    public readonly List<CardObject> cards = new();

    private float _turnEnd;
    private float _turnLength;

    public bool IsMine => index == 0;

    /// <summary>The hole cards' codes as shown, in order.</summary>
    public List<CardType> MyCards()
    {
        var codes = new List<CardType>(cards.Count);
        foreach (var card in cards)
        {
            codes.Add(card.GetIndex());
        }
        return codes;
    }

    /// <summary>Shows a player, or empties the seat.</summary>
    public void SetPlayer(C_PlayerInfo? player)
    {
        playerId = player?.PlayerId;
        panel?.SetActive(player is not null);
        if (player is null)
        {
            ClearHand();
            SetTurn(false, 0f);
            Show(tf_state, "");
            HD_BetMontyControl.GetInstance().Hide(index);
            Show(tf_result, "");
            mark_boss?.SetActive(false);
            mark_master?.SetActive(false);
            mark_rule?.SetActive(false);
            mark_wait?.SetActive(false);
            return;
        }
        Show(tf_name, player.Nickname ?? player.PlayerId ?? "");
        SetMoney(player.Money);
        mark_wait?.SetActive((player.State & (uint)PlayerState.WaitGame) != 0);
    }

    public void SetMoney(long money) => Show(tf_money, StringUtil.ParseMoney(money));

    public void SetWaiting(bool waiting) => mark_wait?.SetActive(waiting && playerId is not null);

    public void SetBoss(bool boss) => mark_boss?.SetActive(boss && playerId is not null);

    public void SetMaster(bool master) => mark_master?.SetActive(master && playerId is not null);

    public void SetRuleMarker(bool visible) => mark_rule?.SetActive(visible && playerId is not null);

    /// <summary>A state change of the player (an exit reserved shows as such; a player back in play loses the waiting mark).</summary>
    public void InitPlayerState(uint state)
    {
        mark_wait?.SetActive(playerId is not null && (state & (uint)PlayerState.WaitGame) != 0);
        if ((state & (uint)PlayerState.WaitExit) != 0)
        {
            Show(tf_state, "LEAVING");
        }
    }

    /// <summary>The turn mark with its time bar, which empties over the time left.</summary>
    public void SetTurn(bool on, float secondsLeft)
    {
        turn?.SetActive(on && playerId is not null);
        _turnLength = MathF.Max(secondsLeft, 0.01f);
        _turnEnd = Time.RealtimeSinceStartup + MathF.Max(secondsLeft, 0f);
        if (turnBar is not null)
        {
            turnBar.LocalScale = Vector3.One;
        }
    }

    /// <summary>The bet of the round beside the seat (the table's bet label of this slot); 0 hides it.</summary>
    public void SetBetMoney(long total) => HD_BetMontyControl.GetInstance().SetBetMoney(index, total);

    /// <summary>The last action and the money left.</summary>
    public void SetBettingResult(BettingType select, long money, long saveBetMoney)
    {
        SetMoney(money);
        Show(tf_state, money == 0 && select != BettingType.Die ? BetName(BettingType.AllIn) : BetName(select));
        if (select == BettingType.Die)
        {
            foreach (var card in cards)
            {
                card.Die();
                card.Dark = true;
            }
        }
    }

    public static string BetName(BettingType type) => type switch
    {
        BettingType.Die => "FOLD",
        BettingType.Call => "CALL",
        BettingType.Check => "CHECK",
        BettingType.Half => "HALF",
        BettingType.Quarter => "QUARTER",
        BettingType.Full => "POT",
        BettingType.Max => "MAX",
        BettingType.Double => "DOUBLE",
        BettingType.HoldemFree => "RAISE",
        BettingType.SmallBlind => "SB",
        BettingType.BigBlind => "BB",
        BettingType.AllIn => "ALL IN",
        _ => "",
    };

    /// <summary>Adds one dealt card; the player's own known cards land face up, all others face down.</summary>
    public CardObject? AddCard(CardType code)
    {
        if (cardsRoot is null || CardFactory.GetInstance() is not { } factory)
        {
            return null;
        }
        var shown = code == CardType.None ? CardType.Back : code;
        bool faceUp = IsMine && shown != CardType.Back;
        var node = factory.Create(new CardData(shown, faceUp), cardsRoot);
        var card = node.GetComponent<CardObject>()!;
        cards.Add(card);
        Arrange();
        return card;
    }

    /// <summary>The hand laid out at once (entering a running hand).</summary>
    public void HandCardFastDraw(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        ClearHand();
        foreach (var code in codes)
        {
            AddCard(code);
        }
    }

    /// <summary>The player's own cards face up (rule "B" at the flop, or a code arriving for a back).</summary>
    public void MyCardOpen(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        OpenCards(codes);
    }

    /// <summary>Shows the given faces on the hole cards and turns them up.</summary>
    public void OpenCards(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        for (int i = 0; i < codes.Count && i < cards.Count; i++)
        {
            if (codes[i] is CardType.None or CardType.Back)
            {
                continue;
            }
            cards[i].Node.LocalRotation = Quaternion.Identity;
            cards[i].SetIndex(codes[i]);
            cards[i].Open();
        }
    }

    /// <summary>Rule "C": the dropped card leaves the player's own hand; returns the cards that remain.</summary>
    public List<CardType> SetRemoveCard(CardType drop)
    {
        int at = cards.FindIndex(c => c.GetIndex() == drop);
        if (at >= 0)
        {
            RemoveAt(at);
        }
        return MyCards();
    }

    /// <summary>Rule "C": another player's discard, the last of its backs.</summary>
    public void ChoiceCardEffect()
    {
        if (cards.Count > 2)
        {
            RemoveAt(cards.Count - 1);
            ShowRotate();
        }
    }

    public void SetMadeString(int hand, IReadOnlyList<CardType>? made)
    {
        if (made is null || made.Count == 0)
        {
            ShowMade("");
            return;
        }
        ShowMade(Playarea.GetHandString(GameType.Holdem, hand, [.. made]));
    }

    public void SetWinners(long resultMoney, bool retire, int hand, List<CardType>? made, bool split)
    {
        string text = "+" + StringUtil.ParseMoney(Math.Max(resultMoney, 0));
        Show(tf_result, split ? "SPLIT " + text : "WIN " + text);
        if (!retire)
        {
            SetMadeString(hand, made);
        }
        Show(tf_state, "");
    }

    public void SetLoser(long resultMoney, bool die, int hand, List<CardType>? made)
    {
        Show(tf_result, resultMoney < 0 ? "-" + StringUtil.ParseMoney(-resultMoney) : "");
        if (!die)
        {
            SetMadeString(hand, made);
        }
    }

    /// <summary>The cards of the made hand lit, the others dimmed.</summary>
    public void SelectAndDim(List<CardType> made)
    {
        ArgumentNullException.ThrowIfNull(made);
        foreach (var card in cards)
        {
            bool lit = made.Contains(card.GetIndex());
            card.Dark = !lit;
            card.Select = lit;
            if (lit)
            {
                card.SetSelectImageType1(false);
            }
        }
    }

    /// <summary>The end of a hand's betting: no turn, no round bet.</summary>
    public void GameEnd()
    {
        SetTurn(false, 0f);
        SetBetMoney(0);
    }

    /// <summary>Back to an empty hand between hands.</summary>
    public void BreakTime()
    {
        ClearHand();
        SetTurn(false, 0f);
        Show(tf_state, "");
        HD_BetMontyControl.GetInstance().Hide(index);
        Show(tf_result, "");
        ShowMade("");
        mark_rule?.SetActive(false);
    }

    public void ResetMyCard()
    {
        if (IsMine)
        {
            ClearHand();
            ShowMade("");
        }
    }

    public void ClearHand()
    {
        moveCount = 0;
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            RemoveAt(i);
        }
    }

    protected override void OnFrame()
    {
        if (turnBar is null || turn is null || !turn.ActiveSelf)
        {
            return;
        }
        float left = Math.Clamp((_turnEnd - Time.RealtimeSinceStartup) / _turnLength, 0f, 1f);
        turnBar.LocalScale = new Vector3(left, 1f, 1f);
    }

    private void RemoveAt(int at)
    {
        var card = cards[at];
        cards.RemoveAt(at);
        if (card.IsLive())
        {
            Tweens.Kill(card.Node);
            card.Node.LocalRotation = Quaternion.Identity;
            CardFactory.GetInstance()?.ReleaseObject(card.Node);
        }
        Arrange();
    }

    private float HandScale => IsMine ? OwnCardScale : CardScale;

    private void Arrange()
    {
        float scale = HandScale;
        for (int i = 0; i < cards.Count; i++)
        {
            var node = cards[i].Node;
            node.LocalScale = new Vector3(scale, scale, 1f);
            node.LocalPosition = SlotPosition(i, cards.Count);
        }
    }

    /// <summary>Where card <paramref name="i"/> of a hand of <paramref name="count"/> lies: the hand centred on the seat's card place.</summary>
    private Vector3 SlotPosition(int i, int count)
    {
        float step = Cardlume.Core.Art.CardArt.Width * HandScale * (IsMine ? 0.9f : 0.55f);
        return new Vector3(-step * (count - 1) / 2f + i * step, 0f, 0f);
    }

    private void ShowMade(string text) => HD_FinishMadeControl.Instance?.SetMade(false, index, text);

    private static void Show(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
