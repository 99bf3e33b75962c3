using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The own seat's hole cards: the codes as held and their pictures beside the panel (the third only under the
/// choice rule). The deal brings them here from the table's hand of the seat.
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

    /// <summary>The held codes of the pictures shown, in order.</summary>
    public List<CardType> MyCards()
    {
        var codes = new List<CardType>(3);
        if (sprCard1 is { Node.ActiveSelf: true })
        {
            codes.Add(cardType1);
        }
        if (sprCard2 is { Node.ActiveSelf: true })
        {
            codes.Add(cardType2);
        }
        if (sprCard3 is { Node.ActiveSelf: true })
        {
            codes.Add(cardType3);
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

    /// <summary>The player's own cards laid face up (rule "B" at the flop and the showdown): each card stored, then the pair opened.</summary>
    public void MyCardOpen(List<CardType> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        for (int i = 0; i < codes.Count && i < 2; i++)
        {
            MyCardSetting(i, codes[i], false);
        }
        MyCardOpen();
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
    /// 3 moves up), the pictures show the pair left and it is returned.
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
        ShowMyCardImage(sprCard1, cardType1);
        ShowMyCardImage(sprCard2, cardType2);
        MyCardOpen();
        return GetMyCardList();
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
