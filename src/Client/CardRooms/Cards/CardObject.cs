using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.CardRooms;

/// <summary>
/// The view of one card: a face, a back, the hidden-card overlay and the selection outline on an inner object
/// ("go") that turns about the vertical axis. It is bound to one <see cref="CardData"/> and redraws from that
/// model's events, so hands change a card by writing its model. Which side shows follows the turning angle, not
/// the model: a flip turns "go" towards the model's side and switches the pictures as it passes 90 degrees.
/// </summary>
public sealed partial class CardObject : Component
{
    /// <summary>The face's scale while it is seen from behind (the hidden card), so it reads the right way round.</summary>
    public static readonly Vector3 VECTOR3_BACK = new(-1f, 1f, 1f);

    private const float DieTime = 0.5f;
    private const float FaceUp = 0f;
    private const float FaceDown = 180f;
    private const float Edge = 90f;

    /// <summary>The bound model.</summary>
    public CardData? data;

    /// <summary>A change of the model's face-up flag flips the card with animation (else at once).</summary>
    public bool useTween = true;

    /// <summary>The card atlas: the sprite-name prefix of the faces.</summary>
    public string atlas = PokerArt.CardAtlas;

    public Node? go;
    public Image? spr;
    public Image? back;
    public Image? hidden;
    public Image? select;
    public Node? selectLight;
    public Node? fxSelectLight;
    public Node? fx_Holdem_CardEnhance_Blue;

    /// <summary>The card's position in its hand.</summary>
    public int order;

    private bool _hidden;
    private bool _select;
    private bool _dark;
    private bool _isFront = true;
    private float _rotate;
    private bool _isRotating;
    private float _openSpeed = 15f;
    private Tween _dieTween;
    private Action? _onChangeIndex;
    private Action? _onChangeFront;
    private Action<float>? _setDie;

    /// <summary>Raised with the card's object when the card is disabled (returned to the pool).</summary>
    public event Action<Node>? OnRemove;

    /// <summary>The card is its owner's hidden card: while face down it shows its face with the overlay.</summary>
    public bool Hidden
    {
        get => _hidden;
        set
        {
            _hidden = value;
            Display();
        }
    }

    /// <summary>The selection outline is shown.</summary>
    public bool Select
    {
        get => _select;
        set
        {
            _select = value;
            Display();
        }
    }

    /// <summary>The face is drawn at half brightness.</summary>
    public bool Dark
    {
        get => _dark;
        set
        {
            _dark = value;
            Display();
        }
    }

    /// <summary>A flip is in progress; ending it puts the card at the model's side at once.</summary>
    public bool IsRotating
    {
        get => _isRotating;
        set
        {
            _isRotating = value;
            if (!value)
            {
                SetRotateFromModel();
            }
        }
    }

    /// <summary>Speed factor of a flip.</summary>
    public float OpenSpeed
    {
        set => _openSpeed = value;
    }

    /// <summary>The turning angle in degrees: 0 shows the face, 180 the back.</summary>
    public float rotate
    {
        get => _rotate;
        set
        {
            _rotate = value;
            FindParts();
            go!.LocalRotation = Rotation.Euler(0f, value, 0f);
            if (_isFront && value > Edge)
            {
                _isFront = false;
                Display();
            }
            else if (!_isFront && value < Edge)
            {
                _isFront = true;
                Display();
            }
        }
    }

    /// <summary>Binds the card to a model: draws its face, ends any flip and turns to the model's side.</summary>
    public void InitData(CardData model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Unbind();
        data = model;
        _onChangeIndex ??= OnChangeIndex;
        _onChangeFront ??= OnChangeFront;
        model.OnChangeIndex += _onChangeIndex;
        model.OnChangeFront += _onChangeFront;
        OnChangeIndex();
        _isRotating = false;
        SetRotateFromModel();
        Node.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The fresh look a card has when it is enabled or handed out by the pool.</summary>
    public void Init()
    {
        FindParts();
        useTween = false;
        _isRotating = false;
        if (data is not null)
        {
            SetRotateFromModel();
        }
        spr!.Node.LocalScale = Vector3.One;
        spr.Color = Color.White;
        back!.Color = Color.White;
        _hidden = false;
        _select = false;
        _dark = false;
        useTween = true;
        ClearTweenRot();
        Display();
    }

    /// <summary>Turns the model face up at once.</summary>
    public void Front()
    {
        useTween = false;
        SetFront(true);
    }

    /// <summary>Turns the model face down at once.</summary>
    public void Back()
    {
        useTween = false;
        SetFront(false);
    }

    /// <summary>Turns the model face up with the flip.</summary>
    public void Open()
    {
        useTween = true;
        SetFront(true);
    }

    /// <summary>Turns the model face down with the flip.</summary>
    public void Close()
    {
        useTween = true;
        SetFront(false);
    }

    /// <summary>Shows the back, turned over, whatever the model says, until <see cref="DelayOpenEnd"/>.</summary>
    public void DelayOpenStart()
    {
        _isRotating = false;
        rotate = FaceDown;
    }

    /// <summary>Starts the flip towards the model's side.</summary>
    public void DelayOpenEnd()
    {
        _isRotating = true;
    }

    /// <summary>Writes the model's code (the face is redrawn).</summary>
    public void SetIndex(CardType code)
    {
        if (data is not null)
        {
            data.type = code;
        }
    }

    public CardType GetIndex() => data?.type ?? CardType.None;

    public int GetDepth() => order;

    public void SetDepth(int depth) => order = depth;

    /// <summary>Shows or hides the selection outline and puts the card at its resting height.</summary>
    public void SelectCard(bool isSelect, bool up)
    {
        if (data is null)
        {
            return;
        }
        Select = isSelect;
        var position = Node.LocalPosition;
        Node.LocalPosition = new Vector3(position.X, 0f, position.Z);
    }

    /// <summary>The back darkens from full to half brightness.</summary>
    public void Die()
    {
        _dieTween.Kill();
        _setDie ??= SetDieValue;
        _dieTween = Tweens.Value(this, 0f, 1f, DieTime, _setDie).SetEase(Ease.OutExpo);
    }

    public void SetAlphaBackCard(float alpha)
    {
        FindParts();
        back!.Color = back.Color.WithAlpha(alpha);
    }

    /// <summary>The Hold'em table's first highlight: a light on the card, the second outline.</summary>
    public void SetSelectImageType1(bool communityCard)
    {
        FindParts();
        fxSelectLight?.SetActive(communityCard);
        selectLight?.SetActive(!communityCard);
        select!.Enabled = true;
        select.SpriteName = PokerArt.CardOutline2;
        fx_Holdem_CardEnhance_Blue?.SetActive(false);
    }

    /// <summary>The Hold'em table's second highlight: the third outline on hole cards, the blue light on community cards.</summary>
    public void SetSelectImageType2(bool communityCard)
    {
        FindParts();
        select!.Enabled = !communityCard;
        if (!communityCard)
        {
            select.SpriteName = PokerArt.CardOutline3;
        }
        fxSelectLight?.SetActive(false);
        selectLight?.SetActive(!communityCard);
        fx_Holdem_CardEnhance_Blue?.SetActive(communityCard);
    }

    protected override void OnWake()
    {
        FindParts();
        selectLight?.SetActive(false);
        fxSelectLight?.SetActive(false);
        fx_Holdem_CardEnhance_Blue?.SetActive(false);
    }

    protected override void OnShow()
    {
        Init();
    }

    protected override void OnHide()
    {
        _dieTween.Kill();
        OnRemove?.Invoke(Node);
    }

    protected override void OnDestroy()
    {
        Unbind();
    }

    protected override void OnFrame()
    {
        if (!_isRotating || data is null)
        {
            return;
        }
        float target = data.isFront ? FaceUp : FaceDown;
        if (StepTweenRot())
        {
            return;
        }
        if (MathF.Abs(target - _rotate) >= 1f)
        {
            // A long frame would otherwise step past the target and swing back and forth.
            float step = MathF.Min(1f, Time.DeltaTime * _openSpeed);
            rotate = _rotate + (target - _rotate) * step;
            return;
        }
        rotate = target;
        _isRotating = false;
    }

    private void SetFront(bool front)
    {
        if (data is not null)
        {
            data.isFront = front;
        }
    }

    private void SetRotateFromModel()
    {
        if (data is not null)
        {
            rotate = data.isFront ? FaceUp : FaceDown;
        }
    }

    private void OnChangeIndex()
    {
        FindParts();
        if (data is not null)
        {
            spr!.SpriteName = PokerArt.CardSprite(atlas, data.type);
        }
    }

    private void OnChangeFront()
    {
        if (useTween)
        {
            _isRotating = true;
            _openEaseValue = 0f;
            return;
        }
        _isRotating = false;
        SetRotateFromModel();
    }

    private void SetDieValue(float v)
    {
        float c = 1f - 0.5f * v;
        back!.Color = new Color(c, c, c, 1f);
    }

    private void Unbind()
    {
        if (data is null)
        {
            return;
        }
        data.OnChangeIndex -= _onChangeIndex;
        data.OnChangeFront -= _onChangeFront;
        data = null;
    }

    private void Display()
    {
        FindParts();
        if (_isFront)
        {
            spr!.Node.SetActive(true);
            back!.Node.SetActive(false);
            hidden!.Node.SetActive(false);
            select!.Node.SetActive(_select);
            spr.Node.LocalScale = Vector3.One;
            float v = _dark ? 0.5f : 1f;
            spr.Color = new Color(v, v, v, 1f);
            return;
        }
        if (_hidden)
        {
            spr!.Node.SetActive(true);
            back!.Node.SetActive(false);
            hidden!.Node.SetActive(true);
            select!.Node.SetActive(_select);
            spr.Node.LocalScale = VECTOR3_BACK;
            spr.Color = Color.White;
            return;
        }
        spr!.Node.SetActive(false);
        back!.Node.SetActive(true);
        hidden!.Node.SetActive(false);
        select!.Node.SetActive(false);
    }

    private void FindParts()
    {
        if (go is not null)
        {
            return;
        }
        go = Node.Find("go") ?? throw new InvalidOperationException("The card template has no \"go\".");
        spr = Part("spr");
        back = Part("back");
        hidden = Part("hidden");
        select = Part("select");
        selectLight = go.Find("select/select_light");
        fxSelectLight = go.Find("select/Fx_Holdem_CardEnhance");
        fx_Holdem_CardEnhance_Blue = go.Find("select/Fx_Holdem_CardEnhance_Blue");
    }

    private Image Part(string path) =>
        go!.Find(path)?.GetComponent<Image>() ?? throw new InvalidOperationException($"The card template has no image \"go/{path}\".");
}
