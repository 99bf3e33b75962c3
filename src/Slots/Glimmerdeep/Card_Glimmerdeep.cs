using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// One card of the card-pick bonus game: a button showing its back while face down; turned over, it narrows to its
/// edge and widens again showing its face (the value's picture); one of a matched pair leaves for the board's centre
/// and is gone; at the end of a lost game an unmatched card shows as spent. The bonus game tells it what to do.
/// </summary>
public sealed class Card_Glimmerdeep : Component
{
    public const int CARD_NUMBER_WILD = 6;
    public const int CARD_NUMBER_LOSE = -1;

    /// <summary>The value of a face-down card.</summary>
    public const int FaceDown = -99;

    /// <summary>Seconds of each half of the turn, and of a pair card's flight to the centre.</summary>
    public const float TurnHalf = 0.15f;
    public const float LeaveTime = 0.45f;

    public enum TYPE
    {
        LEFT = 0,
        RIGHT = 1,
    }

    private Button? _button;
    private Image? _back;
    private Image? _face;
    private Node? _spent;
    private State? _turning;
    private float _time;
    private Vector3 _home;
    private Vector3 _leaveTo;
    private bool _leaving;
    private State? _leaveState;

    /// <summary>The card's value (<see cref="FaceDown"/> while face down).</summary>
    public int index { get; private set; } = FaceDown;

    /// <summary>The card has left as one of a pair.</summary>
    public bool isPair { get; private set; }

    public bool IsBack { get; private set; } = true;

    public bool IsFinishedStart { get; private set; }

    public TYPE Init_Type { get; private set; }

    /// <summary>The card's button (the bonus game listens to it).</summary>
    public Button? btn => _button;

    /// <summary>The face's picture name shown now (none while face down).</summary>
    public string? FaceSprite => IsBack ? null : _face?.SpriteName;

    /// <summary>The spent effect shows.</summary>
    public bool IsSpent => _spent is { ActiveSelf: true };

    /// <summary>Builds the card's parts under its node (once) and puts it face down.</summary>
    public void Init(Vector2 size)
    {
        if (_button is null)
        {
            Node.Rect.SizeDelta = size;
            _back = Node.AddComponent<Image>();
            _back.SpriteName = GlimmerdeepArt.CardBack;
            _button = Node.AddComponent<Button>();
            var faceNode = new Node("PosMask", Node);
            faceNode.Rect.SizeDelta = size;
            _face = faceNode.AddComponent<Image>();
            _face.RaycastTarget = false;
            _spent = new Node("fx_bonusCard_02", Node);
            _spent.Rect.SizeDelta = size;
            var spent = _spent.AddComponent<Image>();
            spent.SpriteName = GlimmerdeepArt.CardSpent;
            spent.RaycastTarget = false;
            _home = Node.LocalPosition;
        }
        ResetCard();
        IsFinishedStart = true;
    }

    /// <summary>Face down and ready to be picked (a hidden card stays hidden).</summary>
    public void ResetCard()
    {
        _turning = null;
        _leaving = false;
        _leaveState = null;
        if (_button is not null)
        {
            _button.Interactable = true;
        }
        if (_back is not null)
        {
            _back.Enabled = true;
            _back.SpriteName = GlimmerdeepArt.CardBack;
        }
        _face?.Node.SetActive(false);
        _spent?.SetActive(false);
        Node.LocalScale = Vector3.One;
        Node.LocalPosition = _home;
        isPair = false;
        IsBack = true;
        index = FaceDown;
    }

    /// <summary>Picks off: the face-down back dims; picks on: it lights again.</summary>
    public void PlayAnimationOff() => Tint(0.6f);

    public void PlayAnimationStop() => Tint(1f);

    /// <summary>A state that turns the card over to <paramref name="value"/> (a card already face up only takes the value).</summary>
    public State OpenPhaseState(int value)
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            index = value;
            if (_button is not null)
            {
                _button.Interactable = false;
            }
            if (!IsBack || !Node.ActiveInHierarchy)
            {
                OpenCard(value);
                state.setDone();
                return;
            }
            SlotManager_Glimmerdeep.PlaySound("EffectBonusCardSelect");
            _time = 0f;
            _turning = state;
        });
        return state;
    }

    /// <summary>Shows the card open at once, without the turn.</summary>
    public void OpenCard(int value)
    {
        _turning = null;
        ShowFace(value);
    }

    private void ShowFace(int value)
    {
        index = value;
        if (_button is not null)
        {
            _button.Interactable = false;
        }
        if (_back is not null)
        {
            _back.SpriteName = GlimmerdeepArt.CardFront;
        }
        if (_face is not null)
        {
            _face.SpriteName = GlimmerdeepArt.CardFace(value);
            _face.Node.SetActive(true);
        }
        Node.LocalScale = Vector3.One;
        IsBack = false;
    }

    /// <summary>
    /// A state in which the card leaves as one of a pair: it moves to the board's centre (<paramref name="centre"/>, a
    /// local position) and hides; ends when it is gone. A hidden card ends at once.
    /// </summary>
    public State ClearPhaseState(TYPE side, Vector3 centre)
    {
        Init_Type = side;
        var state = new State();
        state.addOnStartCallback(() =>
        {
            if (!Node.ActiveInHierarchy || isPair)
            {
                isPair = true;
                ClearedCard();
                state.setDone();
                return;
            }
            _time = 0f;
            _leaveTo = centre;
            _leaving = true;
            _leaveState = state;
        });
        return state;
    }

    /// <summary>Hides the card.</summary>
    public void ClearedCard() => Node.SetActive(false);

    /// <summary>Shows the card as spent (its back and face hidden under the spent effect).</summary>
    public void ClearedCardSubObject()
    {
        if (_back is not null)
        {
            _back.Enabled = false;
        }
        _face?.Node.SetActive(false);
        _spent?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (_turning is { } turning)
        {
            _time += Time.DeltaTime;
            if (_time < TurnHalf)
            {
                Node.LocalScale = new Vector3(1f - (_time / TurnHalf), 1f, 1f);
                return;
            }
            if (IsBack)
            {
                ShowFace(index);
            }
            float t = MathF.Min(1f, (_time - TurnHalf) / TurnHalf);
            Node.LocalScale = new Vector3(MathF.Max(0.05f, t), 1f, 1f);
            if (t >= 1f)
            {
                Node.LocalScale = Vector3.One;
                _turning = null;
                turning.setDone();
            }
            return;
        }
        if (_leaving && _leaveState is { } leave)
        {
            _time += Time.DeltaTime;
            float t = MathF.Min(1f, _time / LeaveTime);
            Node.LocalPosition = Vector3.Lerp(_home, _leaveTo, t);
            Node.LocalScale = new Vector3(1f - (0.5f * t), 1f - (0.5f * t), 1f);
            if (t >= 1f)
            {
                _leaving = false;
                _leaveState = null;
                isPair = true;
                ClearedCard();
                Node.LocalPosition = _home;
                Node.LocalScale = Vector3.One;
                leave.setDone();
            }
        }
    }

    /// <summary>A card hidden mid-turn or mid-flight ends its state at once.</summary>
    protected override void OnHide()
    {
        if (_turning is { } turning)
        {
            OpenCard(index);
            turning.setDone();
        }
        if (_leaving && _leaveState is { } leave)
        {
            _leaving = false;
            _leaveState = null;
            isPair = true;
            Node.LocalPosition = _home;
            Node.LocalScale = Vector3.One;
            leave.setDone();
        }
    }

    private void Tint(float light)
    {
        if (IsBack && _back is not null)
        {
            _back.Color = new Color(light, light, light, 1f);
        }
    }
}
