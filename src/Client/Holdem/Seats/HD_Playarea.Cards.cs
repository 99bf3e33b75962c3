using System.Numerics;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The seat's hole cards: the dealt card objects over the seat, and on the own seat the codes as held and their
/// small pictures on the panel (the third only under the choice rule).
/// </summary>
public sealed partial class HD_Playarea
{
    public const float BlindTiltCard1 = 7f;
    public const float BlindTiltCard2 = -8f;
    public const float TiltTime = 0.1f;

    public CardType cardType1;
    public CardType cardType2;
    public CardType cardType3;

    public Vector3 myCard1 = new(36.5f, -6.3f, 0f);
    public Vector3 myCard2 = new(68f, -6.3f, 0f);
    public Vector3 myCard2Rotate = new(68f, -9.8f, 0f);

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

    /// <summary>The two own hole cards as held.</summary>
    public List<CardType> GetMyCardList() => [cardType1, cardType2];

    /// <summary>The small pictures hidden, cards 1 and 2 back upright at their places.</summary>
    public void ResetMyCard()
    {
        HideMyCardImages();
        foreach (var (image, home) in MyCardHomes())
        {
            if (image is not null)
            {
                Tweens.Kill(image.Node);
                image.Node.LocalRotation = Quaternion.Identity;
                image.Node.LocalPosition = home;
            }
        }
        if (IsMine)
        {
            ClearHand();
            DisplayMade(GameType.Holdem, -1, null);
        }
    }

    /// <summary>
    /// Stores own hole card <paramref name="index"/> (0, 1, any other value the third) and shows its picture; the
    /// third opens the card choice. Blind cards lean apart.
    /// </summary>
    public void MyCardSetting(int index, CardType cardType, bool isBlind)
    {
        StoreMyCard(index, cardType);
        if (index is not 0 and not 1)
        {
            HoldemGameManager.GetInstance()?.OpenChoicePop();
        }
        if (isBlind)
        {
            Lean();
        }
    }

    /// <summary>The own pair shown open: card 2 at its opened place, no third; under the choice rule the pair is graded.</summary>
    public void MyCardOpen()
    {
        if (sprCard2 is not null)
        {
            sprCard2.Node.LocalPosition = myCard2Rotate;
        }
        sprCard3?.Node.SetActive(false);
        Lean();
        if (HoldemGameManager.IsRule("C"))
        {
            HoldemGameManager.GetInstance()?.SetPocketStar(GetMyCardList());
        }
    }

    /// <summary>The player's own cards face up (rule "B" at the flop, or a code arriving for a back).</summary>
    public void MyCardOpen(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        OpenCards(codes);
        for (int i = 0; i < codes.Count && i < 3; i++)
        {
            if (codes[i] is not CardType.None and not CardType.Back)
            {
                StoreMyCard(i, codes[i]);
            }
        }
    }

    /// <summary>Sends own hole card <paramref name="index"/> as the card to drop (choice rule).</summary>
    public void SendRemoveCard(int index)
    {
        var drop = index switch
        {
            0 => cardType1,
            1 => cardType2,
            _ => cardType3,
        };
        GameServerManager.GetInstance().SendCard((int)drop, 0);
    }

    /// <summary>
    /// The server took the dropped card: the held codes close up over it (the first: 2 and 3 move up; the second:
    /// 3 moves up), the dealt card leaves the hand and the remaining pair is returned.
    /// </summary>
    public List<CardType> SetRemoveCard(CardType drop)
    {
        if (drop == cardType1)
        {
            cardType1 = cardType2;
            cardType2 = cardType3;
        }
        else if (drop == cardType2)
        {
            cardType2 = cardType3;
        }
        int at = cards.FindIndex(c => c.GetIndex() == drop);
        if (at >= 0)
        {
            RemoveAt(at);
        }
        ShowMyCardImage(sprCard1, cardType1);
        ShowMyCardImage(sprCard2, cardType2);
        MyCardOpen();
        return GetMyCardList();
    }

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
        for (int i = 0; i < codes.Count; i++)
        {
            AddCard(codes[i]);
            if (IsMine && codes[i] is not CardType.None and not CardType.Back)
            {
                StoreMyCard(i, codes[i]);
            }
        }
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

    /// <summary>Rule "C": another player's discard, the last of its backs.</summary>
    public void ChoiceCardEffect()
    {
        if (cards.Count > 2)
        {
            RemoveAt(cards.Count - 1);
            ShowRotate();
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

    public void ClearHand()
    {
        moveCount = 0;
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            RemoveAt(i);
        }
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

    private void Lean()
    {
        sprCard2?.Node.TweenLocalRotate(new Vector3(0f, 0f, BlindTiltCard2), TiltTime);
        sprCard1?.Node.TweenLocalRotate(new Vector3(0f, 0f, BlindTiltCard1), TiltTime);
    }

    /// <summary>Keeps own hole card <paramref name="index"/> (any value past 1 is the third) and shows its picture.</summary>
    private void StoreMyCard(int index, CardType cardType)
    {
        switch (index)
        {
            case 0:
                cardType1 = cardType;
                ShowMyCardImage(sprCard1, cardType);
                break;
            case 1:
                cardType2 = cardType;
                ShowMyCardImage(sprCard2, cardType);
                break;
            default:
                cardType3 = cardType;
                ShowMyCardImage(sprCard3, cardType);
                break;
        }
    }

    private static void ShowMyCardImage(Image? image, CardType cardType)
    {
        if (image is null)
        {
            return;
        }
        image.SpriteName = PokerArt.CardSprite(PokerArt.CardAtlas, cardType is CardType.None ? CardType.Back : cardType);
        image.Node.SetActive(true);
    }

    private void HideMyCardImages()
    {
        sprCard1?.Node.SetActive(false);
        sprCard2?.Node.SetActive(false);
        sprCard3?.Node.SetActive(false);
    }

    private (Image? image, Vector3 home)[] MyCardHomes() => [(sprCard1, myCard1), (sprCard2, myCard2)];
}
