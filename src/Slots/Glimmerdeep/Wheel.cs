using System.Numerics;
using Cardlume.SlotEngine;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's two-ring prize wheel: under one root the free-spin wheel (inner ring multipliers, outer ring the
/// spin counts of the scatter count) and the bonus wheel (inner ring multipliers, outer ring prizes in coins of the
/// bet; bought play has the richer rings). A turn fills the rings, turns both at once in opposite directions so that
/// the first segment of each decided value stops under the pointer, overshooting and settling back, and reports the
/// outer ring's end to the caller; then the win effect plays. A decided outer value that no segment carries cannot be
/// shown: the turn reports its end at once, so the feature never waits on it. The rings turn by per-frame steps of
/// preallocated turns, so a turn allocates nothing per frame.
/// </summary>
public sealed partial class Wheel : Component
{
    public const string TEXT_FINALE = "finale";

    /// <summary>Local vertical position of the wheel body at which a leaving wheel counts as gone.</summary>
    public const float SET_WHEELDEFAULT_OFF_POS = 900f;

    /// <summary>Seconds a leaving wheel body takes to rise to <see cref="SET_WHEELDEFAULT_OFF_POS"/>.</summary>
    public const float LeaveSeconds = 0.45f;

    /// <summary>Local position to which a character layer is put back.</summary>
    public static readonly Vector3 INIT_POS_SKELETON = new(0f, -230f, 0f);

    public Node? fx_WinAreaWin;
    public Node? freeSpinGO;
    public Node? bonusGO;

    /// <summary>The character layers around the two wheels (banners that are hidden in added mode).</summary>
    public Node? freeSpinSkeletonGO;
    public Node? bonusSkeletonGO;

    public Node? freeSpinWheelGO;
    public Node? bonusWheelGO;
    public WheelData freeSpinWheelData = new();
    public Node? freeSpinOutPieceGO;
    public Node? freeSpinInPieceGO;
    public Node? freeSpinInDirGO;
    public Node? freeSpinOutDirGO;
    public WheelData bonusWheelData = new();
    public Node? bonusOutPieceGO;
    public Node? bonusInPieceGO;

    /// <summary>Pictures of the free-spin counts 8, 10, 12, 15, 20, 25, in this order (drawn as captioned badges).</summary>
    public string[] freeSpinOutSprites = new string[6];

    /// <summary>Pictures of the bonus multipliers; index = multiplier − 1.</summary>
    public string[] bonusSpinInSprites = new string[5];

    /// <summary>Easing of the settling turn.</summary>
    public Ease lastTweenType = Ease.OutElastic;

    /// <summary>The source of each ring's overshoot in degrees (1 to 14); replaceable for a fixed draw.</summary>
    public Func<int, int, int> Overshoot = Random.Shared.Next;

    /// <summary>The flags of the two roots' looks: shown in added mode, told to leave after a normal or an added showing.</summary>
    public bool IsAddLook { get; private set; }

    public bool IsWheelFinished { get; private set; }

    public bool IsAddFinished { get; private set; }

    /// <summary>The roots leaving now (waiting for their bodies to rise).</summary>
    public bool IsLeaving(ETYPE_SPIN kind) => kind switch
    {
        ETYPE_SPIN.FREE => _leaveFree.Active,
        ETYPE_SPIN.BONUS => _leaveBonus.Active,
        _ => false,
    };

    /// <summary>The wheel of <paramref name="kind"/> is on screen (shown, or still leaving).</summary>
    public bool IsShown(ETYPE_SPIN kind) => Node.ActiveInHierarchy && RootOf(kind) is { ActiveSelf: true };

    /// <summary>The win effect has played since the wheel was last shown.</summary>
    public int WinEffects { get; private set; }

    /// <summary>World positions of the free-spin wheel's entry (inner ring) and exit (outer ring) points beside the pointer.</summary>
    public Vector3 FreeSpinInDirGOPos => freeSpinInDirGO?.Position ?? Vector3.Zero;

    public Vector3 FreeSpinOutDirGOPos => freeSpinOutDirGO?.Position ?? Vector3.Zero;

    /// <summary>Shows the wheel of <paramref name="kind"/> for a normal entry (its character layer restarts); hides the other.</summary>
    public void SetWheelDefaultOn(ETYPE_SPIN kind) => Show(kind, add: false);

    /// <summary>Shows the wheel of <paramref name="kind"/> in added mode (its character layer stays hidden).</summary>
    public void SetWheelAddOn(ETYPE_SPIN kind) => Show(kind, add: true);

    /// <summary>Lets the wheel of <paramref name="kind"/> leave; it hides, its layer put back, once its body has risen out.</summary>
    public void SetWheelDefaultOff(ETYPE_SPIN kind) => Leave(kind, add: false);

    /// <summary>Lets the wheel of <paramref name="kind"/> leave from added mode; only its root is reset and hidden.</summary>
    public void SetWheelAddOff(ETYPE_SPIN kind) => Leave(kind, add: true);

    /// <summary>The first segment, in segment order, of the kind's inner ring carrying <paramref name="value"/>; none when no segment does.</summary>
    public WheelNumber? GetOffWheelNumberIn(ETYPE_SPIN kind, long value) => First(DataOf(kind)?.listInNumbers, value);

    /// <summary>The first segment, in segment order, of the kind's outer ring carrying <paramref name="value"/>; none when no segment does.</summary>
    public WheelNumber? GetOffWheelNumberOut(ETYPE_SPIN kind, long value) => First(DataOf(kind)?.listOutNumbers, value);

    /// <summary>Hides the picture and labels of the landed inner segment (its number flies off); the next turn shows them again.</summary>
    public void SetOffWheelNumberIn(ETYPE_SPIN kind, long value) => GetOffWheelNumberIn(kind, value)?.SetShown(false);

    public void SetOffWheelNumberOut(ETYPE_SPIN kind, long value) => GetOffWheelNumberOut(kind, value)?.SetShown(false);

    /// <summary>The segments of a ring standing under the pointer now (the one nearest the ring's zero angle).</summary>
    public WheelNumber? PointedIn(ETYPE_SPIN kind) => Pointed(DataOf(kind)?.listInNumbers, InPieceOf(kind));

    public WheelNumber? PointedOut(ETYPE_SPIN kind) => Pointed(DataOf(kind)?.listOutNumbers, OutPieceOf(kind));

    /// <summary>A ring's wheel axis angle in degrees, 0 up to 360.</summary>
    public static float AngleOf(Node? ring) => ring is null ? 0f : Normalise(ring.LocalEulerAngles.Z);

    /// <summary>The free-spin wheel's or the bonus wheel's one of a pair; nothing for another kind.</summary>
    private static T? ByKind<T>(ETYPE_SPIN kind, T? free, T? bonus)
        where T : class => kind switch
    {
        ETYPE_SPIN.FREE => free,
        ETYPE_SPIN.BONUS => bonus,
        _ => null,
    };

    public WheelData? DataOf(ETYPE_SPIN kind) => ByKind(kind, freeSpinWheelData, bonusWheelData);

    public Node? InPieceOf(ETYPE_SPIN kind) => ByKind(kind, freeSpinInPieceGO, bonusInPieceGO);

    public Node? OutPieceOf(ETYPE_SPIN kind) => ByKind(kind, freeSpinOutPieceGO, bonusOutPieceGO);

    private Node? RootOf(ETYPE_SPIN kind) => ByKind(kind, freeSpinGO, bonusGO);

    private Node? SkeletonOf(ETYPE_SPIN kind) => kind == ETYPE_SPIN.FREE ? freeSpinSkeletonGO : kind == ETYPE_SPIN.BONUS ? bonusSkeletonGO : null;

    private Node? BodyOf(ETYPE_SPIN kind) => kind == ETYPE_SPIN.FREE ? freeSpinWheelGO : kind == ETYPE_SPIN.BONUS ? bonusWheelGO : null;

    private void Show(ETYPE_SPIN kind, bool add)
    {
        Init();
        if (RootOf(kind) is not { } root)
        {
            return;
        }
        var leave = kind == ETYPE_SPIN.FREE ? _leaveFree : _leaveBonus;
        leave.Active = false;
        if (SkeletonOf(kind) is { } skeleton)
        {
            skeleton.SetActive(false);
            skeleton.LocalPosition = INIT_POS_SKELETON;
            skeleton.SetActive(!add);
        }
        root.SetActive(false);
        root.SetActive(true);
        RootOf(kind == ETYPE_SPIN.FREE ? ETYPE_SPIN.BONUS : ETYPE_SPIN.FREE)?.SetActive(false);
        if (BodyOf(kind) is { } body)
        {
            body.LocalPosition = Vector3.Zero;
        }
        if ((kind == ETYPE_SPIN.BONUS ? _bonusTitle : _freeTitle) is { } title)
        {
            title.Content = LocalizingManagerSlot.Get(kind == ETYPE_SPIN.BONUS ? "slotmachine_glimmerdeep_bonus"
                : add ? "slotmachine_glimmerdeep_more_spins" : "slotmachine_free_spins");
        }
        IsAddLook = add;
        IsWheelFinished = false;
        IsAddFinished = false;
        ResetRootAnimator(kind, add);
        WinEffects = 0;
    }

    private void Leave(ETYPE_SPIN kind, bool add)
    {
        if (RootOf(kind) is null)
        {
            return;
        }
        if (add)
        {
            IsAddFinished = true;
        }
        else
        {
            IsWheelFinished = true;
        }
        var leave = kind == ETYPE_SPIN.FREE ? _leaveFree : _leaveBonus;
        leave.Active = true;
        leave.Add = add;
        StartLeaveAnimators(kind, add);
        if (!Node.ActiveInHierarchy || !RootOf(kind)!.ActiveSelf)
        {
            EndLeave(kind, leave);
        }
    }

    private void StepLeave(ETYPE_SPIN kind, LeaveState leave, float dt)
    {
        if (!leave.Active || BodyOf(kind) is not { } body)
        {
            return;
        }
        var at = body.LocalPosition;
        float y = at.Y + (SET_WHEELDEFAULT_OFF_POS / LeaveSeconds * dt);
        body.LocalPosition = new Vector3(at.X, y, at.Z);
        if (y >= SET_WHEELDEFAULT_OFF_POS)
        {
            EndLeave(kind, leave);
        }
    }

    private void EndLeave(ETYPE_SPIN kind, LeaveState leave)
    {
        leave.Active = false;
        if (kind == ETYPE_SPIN.FREE)
        {
            OffFreeSpinGOAndRebind();
        }
        else
        {
            OffBonusGOAndRebind();
        }
        EndLeaveAnimators(kind, leave.Add);
        if (!leave.Add && SkeletonOf(kind) is { } skeleton)
        {
            skeleton.LocalPosition = INIT_POS_SKELETON;
            skeleton.SetActive(false);
        }
    }

    /// <summary>The free-spin root back in its first pose and hidden.</summary>
    public void OffFreeSpinGOAndRebind() => OffAndRebind(freeSpinGO, freeSpinWheelGO);

    public void OffBonusGOAndRebind() => OffAndRebind(bonusGO, bonusWheelGO);

    private void OffAndRebind(Node? root, Node? body)
    {
        if (body is not null)
        {
            body.LocalPosition = Vector3.Zero;
        }
        fx_WinAreaWin?.SetActive(false);
        root?.SetActive(false);
    }

    private static WheelNumber? First(List<WheelNumber>? ring, long value)
    {
        if (ring is null)
        {
            return null;
        }
        foreach (var number in ring)
        {
            if (number.price == value)
            {
                return number;
            }
        }
        return null;
    }

    private static WheelNumber? Pointed(List<WheelNumber>? ring, Node? piece)
    {
        if (ring is null || ring.Count == 0 || piece is null)
        {
            return null;
        }
        float z = AngleOf(piece);
        WheelNumber? best = null;
        float nearest = float.MaxValue;
        foreach (var number in ring)
        {
            float off = Normalise(z + number.rotZ);
            off = MathF.Min(off, 360f - off);
            if (off < nearest)
            {
                nearest = off;
                best = number;
            }
        }
        return best;
    }

    private static float Normalise(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    /// <summary>A leaving root's wait for its body.</summary>
    private sealed class LeaveState
    {
        public bool Active;
        public bool Add;
    }

    /// <summary>The rings of one wheel, segment 1 first.</summary>
    public sealed class WheelData
    {
        public List<WheelNumber> listOutNumbers = new();
        public List<WheelNumber> listInNumbers = new();
    }

    /// <summary>One segment of a ring.</summary>
    public sealed class WheelNumber
    {
        /// <summary>The value the segment carries (multiplier, free-spin count or coin amount).</summary>
        public long price;

        /// <summary>The segment's own angle about the wheel axis, in degrees, inside its ring.</summary>
        public float rotZ;

        public List<Text> listTexts = new();

        /// <summary>The segment's picture (a badge with its caption), or none.</summary>
        public Image? imageMultiple;

        /// <summary>The segment's node (its place on the ring).</summary>
        public Node? piece;

        /// <summary>Where its number flies from: its picture, else its first label, else the segment.</summary>
        public Vector3 Position => (imageMultiple?.Node ?? (listTexts.Count > 0 ? listTexts[0].Node : piece))?.Position ?? Vector3.Zero;

        /// <summary>What the segment shows: its picture's caption, else its first label.</summary>
        public string Caption => imageMultiple?.Node.GetComponentInChildren<Text>(true)?.Content ?? (listTexts.Count > 0 ? listTexts[0].Content : string.Empty);

        /// <summary>Whether the picture (when it has one) is shown.</summary>
        public bool IsShown => imageMultiple?.Node.ActiveSelf ?? (listTexts.Count == 0 || listTexts[0].Node.ActiveSelf);

        /// <summary>The segment's picture takes the caption <paramref name="caption"/>, or has none when it is null.</summary>
        public void SetPicture(string? caption)
        {
            if (imageMultiple is null)
            {
                return;
            }
            imageMultiple.Enabled = caption is not null;
            if (imageMultiple.Node.GetComponentInChildren<Text>(true) is { } text)
            {
                text.Content = caption ?? string.Empty;
            }
        }

        public void SetShown(bool shown)
        {
            imageMultiple?.Node.SetActive(shown);
            foreach (var text in listTexts)
            {
                text.Node.SetActive(shown);
            }
        }
    }
}
