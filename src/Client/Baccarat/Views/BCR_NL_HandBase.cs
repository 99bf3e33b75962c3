using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// One hand of the Baccarat table (player or banker): up to three card slots that deal from the shoe, show the
/// gold card flying in and away, reveal a card under a cover, draw the third card sideways, and report the hand's
/// total and darkening to the result effects.
/// </summary>
public class BCR_NL_HandBase : Component
{
    public const float TW_SPEED = 0.4f;
    public static readonly Vector3 POS_INIT = new(470, 300, 0);
    public static readonly Quaternion ROT_INIT = Rotation.AroundZ(55f);
    public static readonly Quaternion ROT_DRAW = Rotation.AroundZ(90f);
    public static readonly Vector3 POS_DRAW_PLAYER = new(-142, 18, 0);
    public static readonly Vector3 POS_DRAW_BANKER = new(140, 18, 0);

    private static readonly SessionValue<Action?> s_onLastRound = new();
    private static readonly SessionValue<Action<CardType>?> s_onCardFull = new();

    public Node? go;
    public Node? goldcard;
    public BCR_NL_AnimHidden? hidden;
    public readonly Dictionary<int, BCR_NL_CardObject> dic = [];
    public readonly Dictionary<int, Vector3> dic_pos = [];
    public bool isPlayer;
    public bool isDark;

    private Action<bool, bool>? _onIsDark;

    /// <summary>The gold card has come out of the shoe.</summary>
    public static event Action? OnLastRound
    {
        add => s_onLastRound.Value += value;
        remove => s_onLastRound.Value -= value;
    }

    /// <summary>A card was pulled from the shoe, with the code it was dealt as.</summary>
    public static event Action<CardType>? OnCardFull
    {
        add => s_onCardFull.Value += value;
        remove => s_onCardFull.Value -= value;
    }

    public void Init(bool isPlayer) => this.isPlayer = isPlayer;

    protected virtual Vector3 StartPosition => POS_INIT;

    protected virtual Quaternion StartRotation => ROT_INIT;

    protected override void OnWake()
    {
        go = Node.Find("go");
        goldcard = go?.Find("goldcard");
        hidden = Node.Find("hidden")?.GetComponent<BCR_NL_AnimHidden>();
        dic.Clear();
        dic_pos.Clear();
        if (go is not null)
        {
            var cards = go.GetComponentsInChildren<BCR_NL_CardObject>(true);
            int slot = 0;
            for (int n = cards.Length - 1; n >= 0; n--, slot++)
            {
                var card = cards[n];
                card.InitData(new CardData(CardType.Unknown1, false));
                dic[slot] = card;
                dic_pos[slot] = card.Node.LocalPosition;
                card.Node.SetActive(false);
            }
        }
        hidden?.Node.SetActive(false);
        goldcard?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onIsDark ??= OnIsDark;
        BCR_NL_CardGameUI.OnIsDark += _onIsDark;
    }

    protected override void OnHide() => BCR_NL_CardGameUI.OnIsDark -= _onIsDark;

    public BCR_NL_CardObject? GetCard(int index) => dic.TryGetValue(index, out var card) ? card : null;

    /// <summary>The code a slot shows; 0 for a missing or hidden slot.</summary>
    public CardType GetCardType(int index) =>
        GetCard(index) is { } card && card.Node.ActiveSelf ? card.GetIndex() : CardType.None;

    /// <summary>Hides the three slots and the cover, and refreshes the total.</summary>
    public void Reset()
    {
        for (int i = 0; i < 3; i++)
        {
            GetCard(i)?.Node.SetActive(false);
        }
        Display();
        hidden?.Node.SetActive(false);
    }

    /// <summary>Reports the total of the face-up cards (none face up: hidden) and redraws the darkening.</summary>
    public void Display()
    {
        int sum = GetSum();
        if (sum != 0)
        {
            BCR_NL_CardGameUI.RaiseChangeNum(isPlayer, sum % 10);
        }
        else
        {
            BCR_NL_CardGameUI.RaiseResetNum(isPlayer);
        }
        DisplayDark();
    }

    /// <summary>The Baccarat values of the shown face-up cards: 0 only when no card is face up (two face cards give 20, a total of 0).</summary>
    public int GetSum()
    {
        int sum = 0;
        foreach (var card in dic.Values)
        {
            if (card.IsLive() && card.data is { isFront: true } data && card.Node.ActiveSelf)
            {
                sum += CardData.GetNumBaccarat(data.type);
            }
        }
        return sum;
    }

    public void DisplayDark()
    {
        foreach (var card in dic.Values)
        {
            card.Dark = isDark;
        }
    }

    /// <summary>Shows a slot's card at once, face up or down (a changed face turns it gradually).</summary>
    public void SetCard(int index, CardType code, bool isFront)
    {
        if (GetCard(index) is not { } card || card.data is null)
        {
            return;
        }
        card.Node.SetActive(true);
        card.useTween = true;
        card.data.type = code;
        card.data.isFront = isFront;
        Display();
    }

    /// <summary>Deals a card from the shoe into a slot (the gold card flies in and away instead).</summary>
    public void AddCard(int index, CardType code, Action? callback)
    {
        if (code == CardType.Cut)
        {
            AddGoldCard(index, callback);
        }
        else
        {
            AddCardTween(index, code, callback);
        }
        SoundManager.GetInstance().PlaySFX("BACCART_CARD_THROW");
        s_onCardFull.Value?.Invoke(code);
    }

    /// <summary>The flight of a face-down card from the shoe to its slot.</summary>
    public virtual void AddCardTween(int index, CardType code, Action? callback)
    {
        if (GetCard(index) is not { } card || card.data is null || go is null)
        {
            return;
        }
        var node = card.Node;
        node.SetActive(true);
        PlaceAtShoe(node);
        card.useTween = false;
        card.data.type = code;
        card.data.isFront = false;
        Tweens.Kill(node, false);
        node.TweenLocalRotate(Vector3.Zero, TW_SPEED).SetEase(Ease.OutQuart);
        node.TweenLocalMove(dic_pos[index], TW_SPEED).SetEase(Ease.OutQuart).OnComplete(() => callback?.Invoke());
    }

    /// <summary>The gold card flies from the shoe to a slot, announces the last round, and flies off; the slot stays hidden.</summary>
    public void AddGoldCard(int index, Action? callback)
    {
        if (goldcard is null || go is null)
        {
            return;
        }
        goldcard.SetActive(true);
        PlaceAtShoe(goldcard);
        var place = dic_pos.TryGetValue(index, out var p) ? p : Vector3.Zero;
        Tweens.Kill(goldcard, false);
        goldcard.TweenLocalRotate(Vector3.Zero, TW_SPEED).SetEase(Ease.OutQuart);
        goldcard.TweenLocalMove(place, TW_SPEED).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            s_onLastRound.Value?.Invoke();
            goldcard.TweenLocalMove(new Vector3(place.X - 400, place.Y + 400, place.Z), TW_SPEED).SetEase(Ease.OutQuart).OnComplete(() =>
            {
                goldcard.SetActive(false);
                callback?.Invoke();
            });
        });
    }

    /// <summary>Reveals a slot (1 or above) under the cover; the total counts the card when the cover's clip ends.</summary>
    public void Hidden(int index, CardType code, Action? callback)
    {
        if (index < 1 || GetCard(index) is not { } card || card.data is null)
        {
            return;
        }
        card.Node.SetActive(true);
        card.useTween = false;
        card.data.type = code;
        card.data.isFront = true;
        if (hidden is not null)
        {
            hidden.Node.SetActive(true);
            hidden.Node.LocalPosition = (go?.LocalPosition ?? Vector3.Zero) + dic_pos[index];
            hidden.Node.SetAsLastSibling();
            hidden.OnComplete.Add(() =>
            {
                Display();
                callback?.Invoke();
            });
            hidden.Play();
        }
        else
        {
            Display();
            callback?.Invoke();
        }
        SoundManager.GetInstance().PlaySFX("BACCART_CARD_3RD_TURN");
    }

    /// <summary>
    /// The third card: a face-down card flies from the shoe into slot 2, is revealed under the cover and turns
    /// sideways into the draw position; the callback runs as the turn starts. The gold card only flies.
    /// </summary>
    public void DrawCard(CardType code, Action? callback)
    {
        if (code == CardType.Cut)
        {
            AddGoldCard(2, null);
        }
        else
        {
            AddCard(2, CardType.Unknown3, () => Hidden(2, code, () =>
            {
                if (GetCard(2) is { } card)
                {
                    var node = card.Node;
                    Tweens.Kill(node, false);
                    node.TweenLocalRotate(new Vector3(0f, 0f, 90f), TW_SPEED).SetEase(Ease.OutQuart);
                    node.TweenLocalMove(GetDrawCardPosition(), TW_SPEED * 0.5f).SetEase(Ease.OutQuart);
                }
                callback?.Invoke();
            }));
        }
        SoundManager.GetInstance().PlaySFX("BACCART_CARD_THROW");
    }

    /// <summary>The third card face up in the draw position at once.</summary>
    public void SetDrawCard(CardType code)
    {
        SetCard(2, code, true);
        if (GetCard(2) is { } card)
        {
            Tweens.Kill(card.Node, false);
            card.Node.LocalPosition = GetDrawCardPosition();
            card.Node.LocalRotation = ROT_DRAW;
        }
        Display();
    }

    public Vector3 GetDrawCardPosition() => isPlayer ? POS_DRAW_PLAYER : POS_DRAW_BANKER;

    /// <summary>Puts a node of the group at the shoe's pose (in the space of the hands' common parent), at scale 1.</summary>
    protected void PlaceAtShoe(Node node)
    {
        var parent = Node.Parent;
        if (parent is null || go is null)
        {
            return;
        }
        node.SetParent(parent, false);
        node.LocalPosition = StartPosition;
        node.LocalRotation = StartRotation;
        node.SetParent(go, true);
        node.LocalScale = Vector3.One;
    }

    private void OnIsDark(bool player, bool dark)
    {
        if (player != isPlayer)
        {
            return;
        }
        isDark = dark;
        DisplayDark();
    }
}
