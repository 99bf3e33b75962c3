using Cardlume.CardRooms;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// One card view driven by fifteen buttons: faces, flips, the folded look, the hidden mark, a random face, and the
/// Baduki hidden-card control with one to four covers. The scene lays cards out as the Baduki table does.
/// </summary>
public sealed class TestCard : DevButtons
{
    public const string SceneName = nameof(TestCard);

    public CardObject? card;
    public Node? hidden_card;
    public HiddenCardBaduki? hidden_card_baduki;

    protected override int ButtonCount => 15;

    protected override void OnWake()
    {
        hidden_card = Node.Find("hidden_card");
        hidden_card_baduki = Node.Find("hidden_card_baduki")?.GetComponent<HiddenCardBaduki>();
        HandObject.SetOption(4, 290);
        CardFactory.GetInstance();
        CreateCard();
    }

    /// <summary>The spade ace, face down, under the controller.</summary>
    public void CreateCard() =>
        card = CardFactory.GetInstance()?.Create(new CardData(CardType.S1, false), Node).GetComponent<CardObject>();

    public override void OnButton(int number)
    {
        if (card is null)
        {
            return;
        }
        switch (number)
        {
            case 1: card.Front(); break;
            case 2: card.Back(); break;
            case 3:
                if (card.data is { } data)
                {
                    data.type = DevRandom.CardCode();
                }
                break;
            case 4: card.Open(); break;
            case 5: card.Close(); break;
            case 6: card.Die(); break;
            case 7: card.Init(); break;
            case 8:
                if (!card.Hidden)
                {
                    card.Hidden = true;
                }
                break;
            case 9:
                if (card.Hidden)
                {
                    card.Hidden = false;
                }
                break;
            case 11: hidden_card?.SetActive(true); break;
            case >= 12 and <= 15:
                hidden_card_baduki?.Node.SetActive(true);
                hidden_card_baduki?.Init(number - 11);
                break;
        }
    }
}
