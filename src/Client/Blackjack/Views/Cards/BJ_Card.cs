using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// A card view: the turning part "go" with the face "spr" and the back "back". It shows a face or a back, turns
/// over either way, greys out when it loses, and plays the skeletal flip of the developer scenes.
/// </summary>
public sealed class BJ_Card : Component
{
    public const string FlipChild = "card_flip";
    public const string FlipAnimation = "01";

    private const float TurnSeconds = 0.1f;
    private const float FlipSettleSeconds = 0.13f;
    private const float FlipDropSeconds = 0.2f;

    public Node? go;
    public Image? spr;
    public Image? back;
    public BJ_CardData? data;

    /// <summary>The face tint of a losing card.</summary>
    public Color color_lose = new(0.3f, 0.3f, 0.3f, 1f);

    private Node? _flip;

    public BJ_CardData? GetCardData() => data;

    /// <summary>Keeps the data, shows the back, names the object after the code and draws the face.</summary>
    public void InitData(BJ_CardData card)
    {
        ArgumentNullException.ThrowIfNull(card);
        FindParts();
        data = card;
        ShowFace(false);
        Node.Name = "Card_" + card.type;
        if (spr is not null)
        {
            spr.Color = Color.White;
        }
        DisplayCard();
    }

    /// <summary>The face sprite by the code's member name from the card set.</summary>
    public void DisplayCard()
    {
        if (spr is null || data is null)
        {
            return;
        }
        spr.SpriteName = BJ_AtlasManager.GetInstance().GetSpriteName(BJ_AtlasType.CARD, data.type.ToString());
    }

    /// <summary>Turns face up (at once while catching up), then runs the callback; nothing for a card already face up.</summary>
    public void Open(Action? callback)
    {
        if (data is null || data.isFront)
        {
            return;
        }
        if (BJ_TimeData.isEnter)
        {
            Front();
            callback?.Invoke();
            return;
        }
        data.isFront = true;
        CleanUp();
        ShowFace(false);
        SoundManager.GetInstance().PlaySFX("BJ_SFX_CARD_OPEN");
        Turn(() =>
        {
            ShowFace(true);
            TurnBack(() =>
            {
                Front();
                callback?.Invoke();
            });
        });
    }

    /// <summary>Turns face down (at once while catching up); nothing for a card already face down.</summary>
    public void Close()
    {
        if (data is null || !data.isFront)
        {
            return;
        }
        if (BJ_TimeData.isEnter)
        {
            Back();
            return;
        }
        data.isFront = false;
        CleanUp();
        ShowFace(true);
        Turn(() =>
        {
            ShowFace(false);
            TurnBack(Back);
        });
    }

    /// <summary>Face shown at once.</summary>
    public void Front()
    {
        if (data is not null)
        {
            data.isFront = true;
        }
        CleanUp();
        ShowFace(true);
    }

    /// <summary>Back shown at once.</summary>
    public void Back()
    {
        if (data is not null)
        {
            data.isFront = false;
        }
        CleanUp();
        ShowFace(false);
    }

    /// <summary>The skeletal flip: the flip figure plays, then the face settles in; the callback runs at the end.</summary>
    public void OpenFlip(Action? callback)
    {
        if (data is null || data.isFront)
        {
            return;
        }
        data.isFront = true;
        if (Node.Find(FlipChild) is not null || BJ_CardFlipFactory.GetInstance() is not { } flips)
        {
            return;
        }
        FindParts();
        _flip = flips.Create(Node);
        go?.SetActive(false);
        ShowFace(false);
        var graphic = _flip.GetComponent<SkeletonGraphic>();
        var state = graphic?.AnimationState;
        if (state is null || !(graphic!.SkeletonData?.HasAnimation(FlipAnimation) ?? false))
        {
            EndFlip(callback);
            return;
        }
        var entry = state.SetAnimation(0, FlipAnimation, false);
        entry.MixDuration = 0f;
        entry.Complete += _ => EndFlip(callback);
    }

    public void SetLoseCard()
    {
        if (spr is not null)
        {
            spr.Color = color_lose;
        }
    }

    /// <summary>Does nothing: a hidden card is revealed by a new code.</summary>
    public void HiddenCardOpen(CardType type)
    {
    }

    protected override void OnWake() => FindParts();

    private void EndFlip(Action? callback)
    {
        RemoveFlip();
        ShowFace(true);
        if (go is null)
        {
            callback?.Invoke();
            return;
        }
        go.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var target = go;
        Tweens.Value(target, 1f, 0f, FlipSettleSeconds, value => target.LocalEulerAngles = new Vector3(0f, 90f * value, 0f))
            .SetEase(Ease.InOutSine)
            .OnComplete(() => callback?.Invoke());
        go.LocalPosition = new Vector3(0f, 20f, 0f);
        go.TweenLocalMoveY(0f, FlipDropSeconds).SetEase(Ease.InOutSine);
    }

    private void Turn(Action atHalf)
    {
        go?.TweenLocalRotate(new Vector3(0f, 90f, 0f), TurnSeconds).SetEase(Ease.InOutSine).OnComplete(atHalf);
    }

    private void TurnBack(Action done)
    {
        go?.TweenLocalRotate(Vector3.Zero, TurnSeconds).SetEase(Ease.InOutSine).OnComplete(done);
    }

    // Any flip figure goes back to its pool, the turn stops and "go" stands upright again.
    private void CleanUp()
    {
        RemoveFlip();
        if (go is not null)
        {
            Tweens.Kill(go);
            go.LocalRotation = Quaternion.Identity;
            go.SetActive(true);
        }
    }

    private void RemoveFlip()
    {
        if (_flip is null)
        {
            return;
        }
        if (_flip.GetComponent<SkeletonGraphic>()?.AnimationState is { } state)
        {
            state.ClearTracks();
        }
        BJ_CardFlipFactory.GetInstance()?.ReleaseObject(_flip);
        _flip = null;
        go?.SetActive(true);
    }

    private void ShowFace(bool face)
    {
        if (spr is not null)
        {
            spr.Node.SetActive(face);
        }
        if (back is not null)
        {
            back.Node.SetActive(!face);
        }
    }

    private void FindParts()
    {
        go ??= Node.Find("go");
        spr ??= Node.Find("go/spr")?.GetComponent<Image>();
        back ??= Node.Find("go/back")?.GetComponent<Image>();
    }
}
