using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// One large card button of the card choice panel: the rank and suit in the card's colour, the pip layout of the
/// rank, a shade and a lift while it is picked.
/// </summary>
public sealed class BigCard : Component
{
    public static readonly Color32 COLOR_BLACK = new(0, 0, 0, 255);
    public static readonly Color32 COLOR_RED = new(177, 0, 0, 255);
    public static readonly float MOVE = 20f;

    private const float MoveTime = 0.25f;

    private static readonly Seam<Func<bool>> s_takeHoldemChoice = new(static () => true);

    public Node? go;
    public Image? spr_num;
    public Image? spr_suit;
    public Node? area;
    public Image? bg;
    public Node? dark;
    public int order;

    private CardType _type;
    private bool _isSelect;
    private Action<Node>? _onClick;

    /// <summary>Raised when the card is clicked.</summary>
    public event Action<BigCard>? OnSelect;

    /// <summary>
    /// At a Hold'em table, whether a press may pick the card: the Hold'em table lets only the first press of a
    /// choice through. Until the Hold'em table fills it, every press picks.
    /// </summary>
    public static Func<bool> TakeHoldemChoice
    {
        get => s_takeHoldemChoice.Value;
        set => s_takeHoldemChoice.Value = value;
    }

    public CardType type
    {
        get => _type;
        set
        {
            _type = value;
            DisplayFace();
        }
    }

    /// <summary>Picked: shaded and lifted (only a change moves the card).</summary>
    public bool IsSelect
    {
        get => _isSelect;
        set
        {
            if (_isSelect == value)
            {
                return;
            }
            _isSelect = value;
            FindParts();
            dark?.SetActive(value);
            go?.TweenLocalMoveY(value ? MOVE : 0f, MoveTime).SetEase(Ease.OutExpo);
        }
    }

    public int GetDepth() => order;

    public void SetDepth(int depth) => order = depth;

    /// <summary>The developer auto-play's click: toggles the pick without the Hold'em rule.</summary>
    public void AIOnClick()
    {
        IsSelect = !IsSelect;
        OnSelect?.Invoke(this);
        SoundManager.GetInstance().PlaySFX(PokerSounds.INGAME_BIGCARD_SELECT);
    }

    protected override void OnWake()
    {
        FindParts();
        dark?.SetActive(false);
    }

    protected override void OnShow()
    {
        FindParts();
        _isSelect = false;
        if (go is not null)
        {
            var place = go.LocalPosition;
            go.LocalPosition = new Vector3(place.X, 0f, place.Z);
        }
        dark?.SetActive(false);
        if (bg is not null)
        {
            _onClick ??= OnClickCard;
            EventListenerCanvas.Get(bg.Node).onClick += _onClick;
        }
    }

    protected override void OnHide()
    {
        if (bg is not null && bg.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
    }

    private void OnClickCard(Node clicked)
    {
        if (GameServerData.GetInstance().game_type == GameType.Holdem && !TakeHoldemChoice())
        {
            return;
        }
        IsSelect = !IsSelect;
        OnSelect?.Invoke(this);
        if (GameServerData.GetInstance().game_type != GameType.Holdem)
        {
            SoundManager.GetInstance().PlaySFX(PokerSounds.INGAME_BIGCARD_SELECT);
        }
    }

    /// <summary>The rank image, the suit image and the pip layout of the rank (the ace counts as 1).</summary>
    private void DisplayFace()
    {
        FindParts();
        int code = (int)_type;
        int suitIndex = 4 - code / 100;
        int rank = code % 100;
        string face = CardData.ToSpriteName(_type);
        if (spr_num is not null)
        {
            spr_num.SpriteName = PokerArt.RankPrefix + (face.Length > 1 ? face[1..] : face);
            var ink = suitIndex is 0 or 3 ? COLOR_BLACK : COLOR_RED;
            spr_num.Color = Color.FromRgba32(ink.R, ink.G, ink.B, ink.A);
            spr_num.SetNativeSize();
        }
        if (spr_suit is not null)
        {
            spr_suit.SpriteName = PokerArt.SuitPrefix + suitIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
            spr_suit.SetNativeSize();
        }
        if (area is null)
        {
            return;
        }
        int shown = rank == 14 ? 1 : rank;
        for (int i = 0; i < area.ChildCount; i++)
        {
            var layout = area.GetChild(i);
            bool on = i + 1 == shown;
            layout.SetActive(on);
            if (!on)
            {
                continue;
            }
            foreach (var pip in layout.GetComponentsInChildren<Image>(true))
            {
                pip.SpriteName = PokerArt.SuitPrefix + suitIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var scale = pip.Node.LocalScale;
                pip.SetNativeSize();
                pip.Node.LocalScale = scale;
            }
        }
    }

    private void FindParts()
    {
        if (go is not null)
        {
            return;
        }
        go = Node.Find("go");
        spr_num = Node.Find("go/num/spr_num")?.GetComponent<Image>();
        spr_suit = Node.Find("go/suit/spr_suit")?.GetComponent<Image>();
        area = Node.Find("go/area");
        bg = Node.Find("go/bg")?.GetComponent<Image>();
        dark = Node.Find("go/dark");
    }
}
