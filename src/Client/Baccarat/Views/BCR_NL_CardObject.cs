using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// A card slot of the Baccarat table: the card body ("go") with its face, back and cover, which turns gradually
/// between face and back when its data's face changes (or snaps, without the tween), darkens for the losing
/// hand, and opens with a pooled flip in front of the player.
/// </summary>
public sealed class BCR_NL_CardObject : Component
{
    public static readonly Vector3 VECTOR3_BACK = new(-1f, 1f, 1f);

    public CardData? data;

    /// <summary>Maps a card code to the face sprite (the table's generated card art).</summary>
    public Func<CardType, string>? atlas;

    public bool useTween = true;
    public Node? go;
    public Image? spr;
    public Image? back;
    public Node? hidden;
    public Node? select;
    public int order;
    public bool isHidden;
    public bool isSelect;
    public bool dark;
    public bool isFront;
    public float rotate;
    public bool isRotating;
    public float openSpeed = 15f;
    public float openEaseValue;
    public float openMoveTime;
    public Vector3 movePos;

    private bool _isInit;
    private Action? _onChangeIndex;
    private Action? _onChangeFront;

    /// <summary>Raised with the card's object when the card is hidden.</summary>
    public event Action<Node>? OnRemove;

    public bool Hidden
    {
        get => isHidden;
        set
        {
            isHidden = value;
            Display();
        }
    }

    public bool Select
    {
        get => isSelect;
        set
        {
            isSelect = value;
            Display();
        }
    }

    public bool Dark
    {
        get => dark;
        set
        {
            dark = value;
            Display();
        }
    }

    /// <summary>Setting false ends a turn: the angle snaps to the data's face.</summary>
    public bool IsRotating
    {
        get => isRotating;
        set
        {
            isRotating = value;
            if (!value)
            {
                SetRotate(FaceAngle());
            }
        }
    }

    /// <summary>Takes a card's data: follows its code and face, shows its code and stands at its face's angle.</summary>
    public void InitData(CardData cardData)
    {
        Setup();
        if (data is not null)
        {
            data.OnChangeIndex -= _onChangeIndex;
            data.OnChangeFront -= _onChangeFront;
        }
        data = cardData;
        data.OnChangeIndex += _onChangeIndex;
        data.OnChangeFront += _onChangeFront;
        ApplyCode();
        isRotating = false;
        SetRotate(FaceAngle());
        Node.LocalRotation = Quaternion.Identity;
    }

    public CardType GetIndex() => data?.type ?? CardType.None;

    public void SetIndex(CardType code)
    {
        if (data is not null)
        {
            data.type = code;
        }
    }

    public int GetDepth() => order;

    public void SetDepth(int depth) => order = depth;

    /// <summary>The face shows at once.</summary>
    public void Front()
    {
        useTween = false;
        if (data is not null)
        {
            data.isFront = true;
        }
    }

    /// <summary>The back shows at once.</summary>
    public void Back()
    {
        useTween = false;
        if (data is not null)
        {
            data.isFront = false;
        }
    }

    /// <summary>The card turns to its face.</summary>
    public void Open()
    {
        useTween = true;
        if (data is not null)
        {
            data.isFront = true;
        }
    }

    /// <summary>The card turns to its back.</summary>
    public void Close()
    {
        useTween = true;
        if (data is not null)
        {
            data.isFront = false;
        }
    }

    /// <summary>The angle about the vertical axis from the canvas's camera to the card; 0 on a canvas without a camera.</summary>
    public float GetAngleY() => 0f;

    /// <summary>
    /// Opens the card with a flip from the pool (fast or slow). The card snaps to its face, hidden under the flip;
    /// when the flip ends the card shows, drops 20 units into place and the callback runs. A card already flipping
    /// ignores a second flip and never runs its callback.
    /// </summary>
    public void OpenFlip(bool isFast, Action? callback)
    {
        if (Node.Find(BCR_NL_CardFlipFactory.FLIP_NAME) is not null)
        {
            return;
        }
        var flip = BCR_NL_CardFlipFactory.Create(Node);
        go?.SetActive(false);
        useTween = false;
        if (data is not null)
        {
            data.isFront = true;
        }
        var graphic = flip?.GetComponentInChildren<SkeletonGraphic>(true);
        if (flip is null || graphic?.AnimationState is not { } state)
        {
            if (flip is not null)
            {
                BCR_NL_CardFlipFactory.ReleaseObject(flip);
            }
            Land(callback);
            return;
        }
        var entry = state.SetAnimation(0, isFast ? BCR_NL_CardFlipFactory.FAST : BCR_NL_CardFlipFactory.SLOW, false);
        entry.MixDuration = 0f;
        void OnFlipEnd(TrackEntry _)
        {
            entry.Complete -= OnFlipEnd;
            state.ClearTracks();
            BCR_NL_CardFlipFactory.ReleaseObject(flip);
            Land(callback);
        }
        entry.Complete += OnFlipEnd;
    }

    private void Land(Action? callback)
    {
        if (!go.IsLive())
        {
            callback?.Invoke();
            return;
        }
        go!.SetActive(true);
        if (spr is not null)
        {
            spr.Node.SetActive(true);
        }
        back?.Node.SetActive(false);
        float a = GetAngleY();
        go.LocalEulerAngles = new Vector3(0f, a, 0f);
        if (a != 0f)
        {
            go.TweenValue(1f, 0f, 0.13f, v => go.LocalEulerAngles = new Vector3(0f, a * v, 0f)).SetEase(Ease.InOutSine);
        }
        go.LocalPosition = new Vector3(0f, 20f, 0f);
        go.TweenLocalMoveY(0f, 0.2f).SetEase(Ease.InOutSine).OnComplete(() => callback?.Invoke());
        SoundManager.GetInstance().PlaySFX("HOLDEM_THROW_COMMUNITY_CARD");
    }

    protected override void OnWake() => Setup();

    protected override void OnShow()
    {
        Setup();
        useTween = false;
        isRotating = false;
        SetRotate(FaceAngle());
        if (spr is not null)
        {
            spr.Node.LocalScale = Vector3.One;
            spr.Color = Color.White;
        }
        if (back is not null)
        {
            back.Color = Color.White;
        }
        isHidden = false;
        isSelect = false;
        dark = false;
        useTween = true;
        Display();
    }

    protected override void OnHide()
    {
        if (back is not null)
        {
            Tweens.Kill(back, false);
        }
        OnRemove?.Invoke(Node);
    }

    protected override void OnFrame()
    {
        if (!isRotating)
        {
            return;
        }
        float target = FaceAngle();
        if (MathF.Abs(target - rotate) >= 1f)
        {
            SetRotate(rotate + (target - rotate) * Time.DeltaTime * openSpeed);
            return;
        }
        isRotating = false;
        SetRotate(target);
    }

    /// <summary>Redraws the card: face, covered face (mirrored under the cover) or back, and the darkening.</summary>
    public void Display()
    {
        if (spr is null || back is null)
        {
            return;
        }
        if (isFront)
        {
            spr.Node.SetActive(true);
            back.Node.SetActive(false);
            hidden?.SetActive(false);
            select?.SetActive(isSelect);
            spr.Node.LocalScale = Vector3.One;
            spr.Color = dark ? new Color(0.5f, 0.5f, 0.5f, 1f) : Color.White;
        }
        else if (isHidden)
        {
            spr.Node.SetActive(true);
            back.Node.SetActive(false);
            hidden?.SetActive(true);
            select?.SetActive(isSelect);
            spr.Node.LocalScale = VECTOR3_BACK;
        }
        else
        {
            spr.Node.SetActive(false);
            back.Node.SetActive(true);
            hidden?.SetActive(false);
            select?.SetActive(false);
        }
    }

    private float FaceAngle() => data?.isFront ?? false ? 0f : 180f;

    /// <summary>Turns the body; passing 90 degrees switches between face and back.</summary>
    private void SetRotate(float angle)
    {
        rotate = angle;
        if (go is not null)
        {
            go.LocalEulerAngles = new Vector3(0f, angle, 0f);
        }
        bool front = angle < 90f;
        if (front != isFront)
        {
            isFront = front;
            Display();
        }
    }

    private void Setup()
    {
        if (_isInit)
        {
            return;
        }
        _isInit = true;
        go = Node.Find("go");
        spr = go?.Find("spr")?.GetComponent<Image>();
        back = go?.Find("back")?.GetComponent<Image>();
        hidden = go?.Find("hidden");
        select = go?.Find("select");
        if (select is not null)
        {
            foreach (var name in (ReadOnlySpan<string>)["select_light", "Fx_Holdem_CardEnhance", "Fx_Holdem_CardEnhance_Blue"])
            {
                select.Find(name)?.SetActive(false);
            }
        }
        _onChangeIndex = ApplyCode;
        _onChangeFront = OnChangeFront;
    }

    private void ApplyCode()
    {
        if (spr is null || data is null)
        {
            return;
        }
        spr.SpriteName = atlas is null ? BaccaratArt.CardSprite(data.type) : atlas(data.type);
    }

    private void OnChangeFront()
    {
        if (useTween)
        {
            isRotating = true;
            openEaseValue = 0f;
            return;
        }
        isRotating = false;
        SetRotate(FaceAngle());
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnRemove = null;
        _isInit = false;
        data = null;
    }
}
