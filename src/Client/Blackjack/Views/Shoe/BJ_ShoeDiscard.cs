using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The discard pile: a stack of backs that grows as the shoe empties, and the place where discarded cards land.
/// The pile is drawn when a discarded card lands or the shoe is refilled.
/// </summary>
public sealed class BJ_ShoeDiscard : Component
{
    public const int DISCARD_COUNT = 40;
    public const float DISCARD_HEIGHT = 20f;
    public static readonly Vector3 POS_DISCARD = new(-200f, 302f, 0f);

    public Node? cards;
    public Node? template_card;
    public readonly List<Node> list_card = [];

    /// <summary>The used fraction of the shoe last drawn.</summary>
    public float value;

    private Action<bool>? _onChangeDiscard;
    private Action<CardType>? _onChangeShoe;

    /// <summary>The used fraction of the shoe; 0 when the shoe's size is not known.</summary>
    public static float GetValue()
    {
        var data = BJ_GameData.GetInstance();
        return data.max_shoe < 1 ? 0f : 1f - data.count_shoe / (float)data.max_shoe;
    }

    public static float GetY(int index) => DISCARD_HEIGHT / DISCARD_COUNT * index;

    /// <summary>The top of the pile in the table's space, where each discarded card lands.</summary>
    public static Vector3 GetDiscardPosition()
    {
        int n = (int)(GetValue() * DISCARD_COUNT);
        return new Vector3(POS_DISCARD.X, POS_DISCARD.Y + GetY(n), POS_DISCARD.Z);
    }

    /// <summary>The number of pile cards shown.</summary>
    public int ShownCount
    {
        get
        {
            int shown = 0;
            foreach (var card in list_card)
            {
                shown += card.ActiveSelf ? 1 : 0;
            }
            return shown;
        }
    }

    public void OnChangeDiscard(bool isCutCard)
    {
        value = GetValue();
        Display(isCutCard);
    }

    public void OnChangeShoe(CardType type)
    {
        float now = GetValue();
        if (now < value)
        {
            value = now;
            Display(false);
        }
    }

    /// <summary>Shows the copies up to the fill, the top one as a back or the cut card; nothing at all when the shoe is full.</summary>
    public void Display(bool isCutCard)
    {
        if (list_card.Count == 0)
        {
            return;
        }
        if (value <= 0f)
        {
            foreach (var card in list_card)
            {
                card.SetActive(false);
            }
            return;
        }
        int n = Math.Min((int)(value * DISCARD_COUNT), list_card.Count - 1);
        for (int i = 0; i < list_card.Count; i++)
        {
            list_card[i].SetActive(i <= n);
        }
        SetCutCard(list_card[n], isCutCard);
    }

    /// <summary>The top card's picture: the cut card or a back.</summary>
    public void SetCutCard(Node card, bool isCutCard)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.GetComponent<Image>() is { } image)
        {
            image.SpriteName = BJ_AtlasManager.GetInstance().GetSpriteName(BJ_AtlasType.CARD, isCutCard ? "Cut" : "back");
        }
    }

    protected override void OnWake()
    {
        cards = Node.Find("cards");
        template_card = Node.Find("template_card");
        if (cards is null || template_card is null)
        {
            return;
        }
        for (int i = 0; i < DISCARD_COUNT; i++)
        {
            var copy = Instantiate(template_card, cards);
            copy.LocalPosition = new Vector3(0f, GetY(i), 0f);
            list_card.Add(copy);
        }
        template_card.SetActive(false);
    }

    protected override void OnShow()
    {
        _onChangeDiscard ??= OnChangeDiscard;
        _onChangeShoe ??= OnChangeShoe;
        var data = BJ_GameData.GetInstance();
        data.OnChangeDiscard += _onChangeDiscard;
        data.OnChangeShoe += _onChangeShoe;
    }

    protected override void OnHide()
    {
        var data = BJ_GameData.GetInstance();
        data.OnChangeDiscard -= _onChangeDiscard;
        data.OnChangeShoe -= _onChangeShoe;
    }
}
