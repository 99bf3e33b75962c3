using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// One card of the card-pick bonus game: a button showing its back while face down; turned over, its back narrows to
/// its edge and it widens again showing its face (one face per value below its face container "PosMask"), the face
/// container sliding in from its offset; one of a matched pair flies to its side's meeting point and on to the board's
/// centre and is gone (the left card of the pair sounds the pair); at the end of a lost game an unmatched card shows
/// as spent. The bonus game tells it what to do.
/// </summary>
public sealed class Card_Glimmerdeep : Component
{
    public const int CARD_NUMBER_WILD = 6;
    public const int CARD_NUMBER_LOSE = -1;

    /// <summary>The value of a face-down card.</summary>
    public const int FaceDown = -99;

    public const string MOTION_OFF = "off";
    public const string MOTION_IDLE = "idle";
    public const string MOTION_WIN = "win";

    /// <summary>The back's node below the card.</summary>
    public const string BackName = "Skeleton_Back";

    /// <summary>Seconds of one face loop at speed 1: the idle breath and the win's double pulse.</summary>
    public const float IdleLoopSeconds = 1.6f;
    public const float WinLoopSeconds = 1.2f;
    public const string DURINGCLEAR_STARTCARDTIME = "duringClear_StartCardTime";
    public const string DURINGCLEAR_CENTERTIME = "duringClear_CenterTime";
    public const string DURINGCLEAR_GAINTIME = "duringClear_GainTime";
    public const string DELAYCARDMATCHING_GAINTIME = "delayCardMatching_GainTime";

    /// <summary>Seconds the back's opening takes at speed 1 (it plays at <see cref="skeletonOpenSpeed"/>), and the face's turn in.</summary>
    public const float OpenSeconds = 0.33f;
    public const float FaceTurnSeconds = 0.3f;

    /// <summary>How far beside the centre, in card widths, a pair's two cards meet before they join.</summary>
    public const float MeetOffset = 0.6f;

    /// <summary>The faces below the face container, by value (a value outside the table has none).</summary>
    public static string? FaceName(int value) => value switch
    {
        CARD_NUMBER_LOSE => "Skeleton_Lose",
        0 => "Skeleton_M4",
        1 => "Skeleton_M3",
        2 => "Skeleton_M2",
        3 => "Skeleton_M1",
        4 => "Skeleton_Bonus",
        5 => "Skeleton_Scatter",
        CARD_NUMBER_WILD => "Skeleton_Wild",
        _ => null,
    };

    private static readonly int[] Values = [CARD_NUMBER_LOSE, 0, 1, 2, 3, 4, 5, CARD_NUMBER_WILD];

    /// <summary>Speed of the back's opening.</summary>
    public float skeletonOpenSpeed = 2.2f;

    /// <summary>Speed of the face's looping (the faces are still pictures: kept for the settings).</summary>
    public float skeletonIdleSpeed = 1.3f;

    /// <summary>Local position and rotation (degrees) of the face container when the turn begins (edge-on).</summary>
    public Vector3 pos = new(-13.8f, 35.7f, 0f);
    public Vector3 rot = new(0f, 88f, 5.9f);

    /// <summary>The back (node "Skeleton_Back"), the face being shown, the face container and the spent effect.</summary>
    public Image? skeletonBack;
    public Image? skeletonCard;
    public Node? posMaskGO;
    public Node? fx_bonusCard_02GO;

    public enum TYPE
    {
        LEFT = 0,
        RIGHT = 1,
    }

    private Button? _button;
    private State? _turning;
    private float _time;
    private Vector3 _home;
    private Vector3 _leaveTo;
    private Vector3 _meetAt;
    private float _sideTime;
    private float _centreTime;
    private bool _leaving;
    private bool _faceShown;
    private State? _leaveState;
    private float _loopTime;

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
    public string? FaceSprite => IsBack ? null : skeletonCard?.SpriteName;

    /// <summary>The name of the face shown now (none while face down).</summary>
    public string? FaceShown => skeletonCard is { Node.ActiveSelf: true } face ? face.Node.Name : null;

    /// <summary>The loop the shown face plays ("win" for value 3, "idle" for the others); none while face down or turning.</summary>
    public string? FaceLoop { get; private set; }

    /// <summary>The spent effect shows.</summary>
    public bool IsSpent => fx_bonusCard_02GO is { ActiveSelf: true };

    /// <summary>Builds the card's parts under its node (once), takes the face offset of the settings and puts it face down.</summary>
    public void Init(Vector2 size)
    {
        if (_button is null)
        {
            Node.Rect.SizeDelta = size;
            // The card's own picture is only its hit area; the back is drawn by "Skeleton_Back", under the faces.
            var hit = Node.AddComponent<Image>();
            hit.Color = new Color(1f, 1f, 1f, 0f);
            _button = Node.AddComponent<Button>();
            var back = new Node(BackName, Node);
            back.Rect.SizeDelta = size;
            skeletonBack = back.AddComponent<Image>();
            skeletonBack.SpriteName = GlimmerdeepArt.CardBack;
            skeletonBack.RaycastTarget = false;
            posMaskGO = new Node("PosMask", Node);
            posMaskGO.Rect.SizeDelta = size;
            foreach (int value in Values)
            {
                var face = new Node(FaceName(value)!, posMaskGO);
                face.Rect.SizeDelta = size;
                var image = face.AddComponent<Image>();
                image.SpriteName = GlimmerdeepArt.CardFace(value);
                image.RaycastTarget = false;
            }
            fx_bonusCard_02GO = new Node("fx_bonusCard_02", Node);
            fx_bonusCard_02GO.Rect.SizeDelta = size;
            var spent = fx_bonusCard_02GO.AddComponent<Image>();
            spent.SpriteName = GlimmerdeepArt.CardSpent;
            spent.RaycastTarget = false;
            _home = Node.LocalPosition;
        }
        ResetCard();
        if (SlotClientDataManager_Glimmerdeep.GetInstance() is not null)
        {
            var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
            pos = config.cardOffsetPos;
            rot = config.cardOffsetRot;
        }
        PlaceFaceContainer(pos);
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
        if (skeletonBack is not null)
        {
            skeletonBack.Node.SetActive(true);
            skeletonBack.SpriteName = GlimmerdeepArt.CardBack;
        }
        StopFaceLoop();
        skeletonCard = null;
        if (posMaskGO is not null)
        {
            posMaskGO.SetActive(true);
            for (int i = 0; i < posMaskGO.ChildCount; i++)
            {
                posMaskGO.GetChild(i).SetActive(false);
            }
        }
        fx_bonusCard_02GO?.SetActive(false);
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
            _faceShown = false;
            PlaceFaceContainer(pos);
            _turning = state;
        });
        return state;
    }

    /// <summary>Shows the card open at once, without the turn, its face looping.</summary>
    public void OpenCard(int value)
    {
        _turning = null;
        ShowFace(value);
        PlaceFaceContainer(Vector3.Zero);
        StartFaceLoop();
    }

    /// <summary>The shown face's loop: "win" for value 3, "idle" for every other face, at <see cref="skeletonIdleSpeed"/>.</summary>
    private void StartFaceLoop()
    {
        FaceLoop = skeletonCard is null ? null : index == 3 ? MOTION_WIN : MOTION_IDLE;
        _loopTime = 0f;
    }

    private void StopFaceLoop()
    {
        FaceLoop = null;
        if (skeletonCard is not null)
        {
            skeletonCard.Node.LocalScale = Vector3.One;
        }
    }

    /// <summary>The face's scale in its loop at <paramref name="t"/> seconds (speed applied): a slow breath, or two pulses.</summary>
    public static float FaceLoopScale(string? loop, float t)
    {
        if (loop == MOTION_WIN)
        {
            float w = t % WinLoopSeconds;
            float pulse = w < 0.5f ? w / 0.5f : (w - 0.5f) / (WinLoopSeconds - 0.5f);
            return 1f + (0.12f * MathF.Sin(MathF.PI * Math.Clamp(pulse, 0f, 1f)));
        }
        if (loop == MOTION_IDLE)
        {
            float i = t % IdleLoopSeconds / IdleLoopSeconds;
            return 1f + (0.04f * MathF.Sin(MathF.PI * i));
        }
        return 1f;
    }

    private void ShowFace(int value)
    {
        index = value;
        if (_button is not null)
        {
            _button.Interactable = false;
        }
        if (skeletonBack is not null)
        {
            skeletonBack.SpriteName = GlimmerdeepArt.CardFront;
        }
        skeletonCard = FaceName(value) is { } name ? posMaskGO?.Find(name)?.GetComponent<Image>() : null;
        skeletonCard?.Node.SetActive(true);
        if (skeletonCard is not null)
        {
            skeletonCard.Node.LocalScale = Vector3.One;
        }
        Node.LocalScale = Vector3.One;
        IsBack = false;
    }

    private void PlaceFaceContainer(Vector3 at)
    {
        if (posMaskGO is not null)
        {
            posMaskGO.LocalPosition = at;
        }
    }

    /// <summary>The board-local point a pair's cards join at (the board's centre).</summary>
    public Vector3 ClearCentre { get; set; }

    /// <summary>
    /// The card leaves as one of a pair, in turn: it flies off (<see cref="DirClearCard"/>) and, once it has left,
    /// hides; then, for the left card, the pair's pay (else its multiplier step) flies from the board's centre to the
    /// bonus bar and <paramref name="arrival"/> hears of its arrival (at once when nothing flies). A hidden card skips
    /// its leaving; a card that is not one of a pair and has not left goes on at once rather than wait for nothing.
    /// </summary>
    public SequencialState ClearPhaseState(bool pair, TYPE side, long pay, int multiplier, Action<bool>? arrival)
    {
        Init_Type = side;
        var sequence = new SequencialState();
        var leave = new State();
        leave.addOnStartCallback(() =>
        {
            if (!Node.ActiveInHierarchy)
            {
                leave.setDone();
                return;
            }
            if (!isPair && pair)
            {
                DirClearCard(true);
            }
            if (_leaving)
            {
                _leaveState = leave;
                return;
            }
            ClearedCard();
            leave.setDone();
        });
        sequence.insert(0, leave);
        var prize = new State();
        prize.addOnStartCallback(() =>
        {
            if (side == TYPE.LEFT)
            {
                var board = Node.Parent?.Parent?.GetComponent<BonusGame_Glimmerdeep>();
                if (board is not null)
                {
                    board.PlayPrizeFlight(pay, multiplier, arrival);
                }
                else
                {
                    arrival?.Invoke(true);
                }
            }
            prize.setDone();
        });
        sequence.insert(1, prize);
        return sequence;
    }

    /// <summary>
    /// One card's flights as one of a pair: from where it lies to its side's meeting point beside the board's centre
    /// in the settings' start-card time, then on to the centre in their centre time, where the left card sounds the
    /// pair (the wild pair its jackpot) and the card has left. Nothing when it has already left or is not one of a pair.
    /// </summary>
    public void DirClearCard(bool pair)
    {
        if (isPair || !pair || _leaving)
        {
            return;
        }
        var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
        float width = Node.Rect.SizeDelta.X * MeetOffset;
        _time = 0f;
        _leaveTo = ClearCentre;
        _meetAt = ClearCentre + new Vector3(Init_Type == TYPE.LEFT ? -width : width, 0f, 0f);
        _sideTime = MathF.Max(0f, config.GetFindDirData(DURINGCLEAR_STARTCARDTIME));
        _centreTime = MathF.Max(0f, config.GetFindDirData(DURINGCLEAR_CENTERTIME));
        _leaving = true;
        StepLeave(0f);
    }

    /// <summary>The card's flight so far: the side leg, then the centre leg; at the centre the card has left.</summary>
    private void StepLeave(float dt)
    {
        _time += dt;
        if (_time < _sideTime)
        {
            Node.LocalPosition = Vector3.Lerp(_home, _meetAt, _time / _sideTime);
            return;
        }
        float t = _centreTime <= 0f ? 1f : MathF.Min(1f, (_time - _sideTime) / _centreTime);
        Node.LocalPosition = Vector3.Lerp(_meetAt, _leaveTo, t);
        Node.LocalScale = new Vector3(1f - (0.5f * t), 1f - (0.5f * t), 1f);
        if (t < 1f)
        {
            return;
        }
        if (Init_Type == TYPE.LEFT)
        {
            SlotManager_Glimmerdeep.PlaySound(index == CARD_NUMBER_WILD ? "EffectBonusCardSelectWinJackpot" : "EffectBonusCardSelectWinNormal");
        }
        _leaving = false;
        isPair = true;
        IsBack = false;
        if (_leaveState is { } leave)
        {
            _leaveState = null;
            ClearedCard();
            Node.LocalPosition = _home;
            Node.LocalScale = Vector3.One;
            leave.setDone();
        }
    }

    /// <summary>Hides the card.</summary>
    public void ClearedCard() => Node.SetActive(false);

    /// <summary>Shows the card as spent (its back and face hidden under the spent effect).</summary>
    public void ClearedCardSubObject()
    {
        skeletonBack?.Node.SetActive(false);
        posMaskGO?.SetActive(false);
        fx_bonusCard_02GO?.SetActive(true);
    }

    protected override void OnFrame()
    {
        if (_turning is { } turning)
        {
            _time += Time.DeltaTime;
            float open = OpenSeconds / MathF.Max(0.01f, skeletonOpenSpeed);
            if (_time < open)
            {
                Node.LocalScale = new Vector3(1f - (_time / open), 1f, 1f);
                return;
            }
            if (!_faceShown)
            {
                _faceShown = true;
                ShowFace(index);
            }
            float t = MathF.Min(1f, (_time - open) / FaceTurnSeconds);
            float eased = Easing.Evaluate(Ease.OutQuart, t);
            Node.LocalScale = new Vector3(MathF.Max(0.05f, eased), 1f, 1f);
            PlaceFaceContainer(Vector3.Lerp(pos, Vector3.Zero, eased));
            if (t >= 1f)
            {
                Node.LocalScale = Vector3.One;
                _turning = null;
                StartFaceLoop();
                turning.setDone();
            }
            return;
        }
        if (_leaving)
        {
            StepLeave(Time.DeltaTime);
        }
        if (FaceLoop is not null && skeletonCard is not null)
        {
            _loopTime += Time.DeltaTime * skeletonIdleSpeed;
            float scale = FaceLoopScale(FaceLoop, _loopTime);
            skeletonCard.Node.LocalScale = new Vector3(scale, scale, 1f);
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
        if (_leaving)
        {
            _leaving = false;
            isPair = true;
            IsBack = false;
            Node.LocalPosition = _home;
            Node.LocalScale = Vector3.One;
            if (_leaveState is { } leave)
            {
                _leaveState = null;
                leave.setDone();
            }
        }
    }

    private void Tint(float light)
    {
        if (IsBack && skeletonBack is not null)
        {
            skeletonBack.Color = new Color(light, light, light, 1f);
        }
    }
}
