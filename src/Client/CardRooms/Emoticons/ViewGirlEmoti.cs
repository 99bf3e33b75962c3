/*
 * Runs one emoticon from load to clean-up. InitSkeleton clears the old one and starts ProcessLoad,
 * which instantiates the prefab, hooks its Complete event and calls Play; the end of the animation
 * then leads through OnAnimationComplete to FinishAnimation, whose closing tween ends in Remove.
 * These steps share objSkeleton: while it is null, Play, FinishAnimation and Remove return at
 * once. Init comes first, because it finds the mask and picks the scale the tweens use.
 */
using System.Collections;
using System.Globalization;
using Quenzor.Protocol;
using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// One seat's picture emoticon: the skeletal animation of the companion character the player wears, popped up
/// from below, played once and dropped away again. Empty (mask hidden) while nothing plays.
/// </summary>
public class ViewGirlEmoti : Component
{
    public const string AnimationFolder = "Assets/AssetBundle/prefab/emoticon/";
    public const string AnimationName = "idle";
    public const float PopTime = 0.25f;

    public static readonly Vector3 SCALE_MY = new(30f, 30f, 30f);
    public static readonly Vector3 SCALE_OTHER = new(25f, 25f, 25f);
    private static readonly Vector3 Below = new(0f, -50f, 0f);

    public Node? mask;
    public SkeletonGraphic? anim;
    public int tableIdx;
    public string id_girl = "";
    public EmotiType type;
    public Vector3 scale_init = SCALE_OTHER;

    /// <summary>The loaded animation object; empty when none is loaded.</summary>
    public Node? objSkeleton;

    /// <summary>
    /// Set while a load is pending; ProcessLoad clears it itself once the load step is over, so
    /// only an unfinished routine gets stopped.
    /// </summary>
    private Routine? _load;
    private Action<TrackEntry>? _onComplete;

    /// <summary>The content address of a character's picture emoticon ("GCR03" and IMG_2 → ".../emo_03_02.prefab").</summary>
    public static string GetPath(string id_girl, EmotiType type) =>
        string.Create(CultureInfo.InvariantCulture, $"{AnimationFolder}emo_{GirlIndex(id_girl):D2}_{(int)type - 11:D2}.prefab");

    public void Init(int seat)
    {
        tableIdx = seat;
        mask ??= Node.Find("spriteMask");
        mask?.SetActive(false);
        // Seat 0 gets the larger scale, 30 against 25 for other seats.
        scale_init = seat == 0 ? SCALE_MY : SCALE_OTHER;
    }

    /// <summary>Whatever plays goes at once; the character's emoticon loads and plays.</summary>
    public void InitSkeleton(string girl, EmotiType emoti)
    {
        Remove();
        id_girl = girl;
        type = emoti;
        // A load still pending for an earlier emoticon is stopped, or its result would appear as
        // well as the new one.
        if (_load is { } running)
        {
            _load = null;
            running.Stop();
        }
        _load = StartRoutine(ProcessLoad());
    }

    public void Play()
    {
        if (objSkeleton is not { } obj)
        {
            return;
        }
        mask?.SetActive(true);
        Tweens.Kill(obj);
        float s = scale_init.X;
        obj.LocalPosition = Below;
        // The pop starts flat and wide: at seat 0 the scale goes from (45, 0, 30) to (30, 30, 30)
        // while the object rises 50 units.
        obj.LocalScale = new Vector3(1.5f * s, 0f, s);
        obj.TweenLocalMove(Vector3.Zero, PopTime).SetEase(Ease.OutBack);
        obj.TweenScale(scale_init, PopTime).SetEase(Ease.OutBack);
        if (anim?.AnimationState is { } state)
        {
            // Played without looping, so that its completion can start the exit; a zero mix
            // duration starts it without blending from an earlier pose.
            state.SetAnimation(0, AnimationName, false).MixDuration = 0f;
        }
    }

    public void FinishAnimation()
    {
        if (objSkeleton is not { } obj)
        {
            return;
        }
        Tweens.Kill(obj);
        float s = scale_init.X;
        obj.LocalPosition = Vector3.Zero;
        obj.LocalScale = scale_init;
        obj.TweenLocalMove(Below, PopTime).SetEase(Ease.InBack);
        obj.TweenScale(new Vector3(1.5f * s, 0f, s), PopTime).SetEase(Ease.InBack).OnComplete(Remove);
    }

    public void OnAnimationComplete(TrackEntry entry)
    {
        if (entry.Animation.Name == AnimationName)
        {
            FinishAnimation();
        }
    }

    /// <summary>
    /// Leaves _load alone, since ProcessLoad calls this method from inside that routine.
    /// </summary>
    public void Remove()
    {
        if (objSkeleton is not { } obj)
        {
            return;
        }
        Tweens.Kill(obj);
        if (anim is { } graphic)
        {
            if (graphic.AnimationState is { } state && _onComplete is not null)
            {
                // Unhooked before the object is destroyed, using the same cached delegate that
                // ProcessLoad added.
                state.Complete -= _onComplete;
            }
            graphic.SkeletonData = null;
        }
        EngineObject.Destroy(obj);
        objSkeleton = null;
        anim = null;
        mask?.SetActive(false);
    }

    protected override void OnDestroy() => Remove();

    private IEnumerator ProcessLoad()
    {
        Remove();
        string address = GetPath(id_girl, type);
        object? template = null;
        if (BundleManager.GetInstance() is { } bundles && bundles.IsExist(address))
        {
            yield return bundles.ProcessLoadSkeleton(address, result => template = result);
        }
        _load = null;
        // An address that is not in the bundles, or a result that is not a Node, ends here with
        // nothing shown and the mask still hidden.
        if (template is not Node prototype)
        {
            yield break;
        }
        var obj = EngineObject.Instantiate(prototype, Node, false);
        obj.SetActive(true);
        obj.LocalScale = scale_init;
        obj.LocalPosition = Vector3.Zero;
        // Must be set before Play, which does nothing without it.
        objSkeleton = obj;
        anim = obj.GetComponentInChildren<SkeletonGraphic>();
        if (anim is { } graphic)
        {
            graphic.StartingLoop = true;
            graphic.Skeleton?.SetToSetupPose();
            if (graphic.AnimationState is { } state)
            {
                _onComplete ??= OnAnimationComplete;
                state.Complete += _onComplete;
            }
        }
        Play();
    }

    /// <summary>The character's place in the roster: the number its id ends with ("GCR03" → 3); 0 when it has none.</summary>
    private static int GirlIndex(string id_girl)
    {
        // Walks back over the trailing digits: for "GCR03" start moves from 5 to 3, leaving "03".
        // A number too large for an int fails to parse and also gives 0.
        int end = id_girl.Length;
        int start = end;
        while (start > 0 && char.IsAsciiDigit(id_girl[start - 1]))
        {
            start--;
        }
        return start < end && int.TryParse(id_girl.AsSpan(start, end - start), NumberStyles.None, CultureInfo.InvariantCulture, out int index) ? index : 0;
    }
}
