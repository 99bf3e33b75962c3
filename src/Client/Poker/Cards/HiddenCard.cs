using System.Numerics;
using Cardlume.CardRooms;

namespace Cardlume.Poker;

/// <summary>
/// The face-down seventh card that the player peeks at by sliding it aside (or tapping it): once opened it tells
/// the table, which then shows the made-hand text held for it, and slides away fading.
/// </summary>
public sealed class HiddenCard : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float OPEN_DISTANCE = 35f;
    public const float SLIDE_DISTANCE = 70f;

    private const float SlideTime = 0.5f;

    public Image? spr;
    public Node? go_open;
    public Vector3 pos_init;
    public bool isOpen;

    private bool _found;

    private static readonly SessionValue<Action?> s_onOpenSession = new();

    /// <summary>The hidden card was opened.</summary>
    public static event Action? OnOpen
    {
        add => s_onOpenSession.Value += value;
        remove => s_onOpenSession.Value -= value;
    }

    /// <summary>Press (true) or release (false): a press hides the hint, a release opens the card.</summary>
    public void OnPress(bool pressed)
    {
        if (pressed)
        {
            go_open?.SetActive(false);
        }
        else
        {
            Open();
        }
    }

    /// <summary>A drag slides the card right of its rest place only; far enough opens it.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (isOpen)
        {
            return;
        }
        var place = Node.LocalPosition;
        float x = Math.Max(pos_init.X, place.X + delta.X);
        Node.LocalPosition = new Vector3(x, place.Y, place.Z);
        if (x > pos_init.X + OPEN_DISTANCE)
        {
            Open();
        }
    }

    /// <summary>Opens the card once: tells the table, slides it on and fades it out.</summary>
    public void Open()
    {
        if (isOpen)
        {
            return;
        }
        isOpen = true;
        s_onOpenSession.Value?.Invoke();
        Node.TweenLocalMoveX(pos_init.X + SLIDE_DISTANCE, SlideTime);
        spr?.TweenFade(0f, SlideTime).OnComplete(() => Node.SetActive(false));
        SoundManager.GetInstance().PlaySFX(PokerSounds.Card_Fly_3);
    }

    public void OnPointerDown(PointerEventData eventData) => OnPress(true);

    public void OnPointerUp(PointerEventData eventData) => OnPress(false);

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        float scale = Node.Parent?.LossyScale.X ?? 1f;
        OnDrag(eventData.Delta / (scale == 0f ? 1f : scale));
    }

    protected override void OnWake()
    {
        FindParts();
        pos_init = Node.LocalPosition;
    }

    protected override void OnShow()
    {
        FindParts();
        Tweens.Kill(Node);
        Node.LocalPosition = pos_init;
        if (spr is not null)
        {
            spr.Alpha = 1f;
        }
        isOpen = false;
        go_open?.SetActive(true);
    }

    private void FindParts()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        spr = Node.Find("spr")?.GetComponent<Image>();
        go_open = Node.Find("go_open");
    }
}
