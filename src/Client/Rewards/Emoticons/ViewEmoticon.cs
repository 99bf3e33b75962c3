using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Rewards;

/// <summary>
/// A seat's emoticon display: a received picture emoticon for its seat pops in over the seat, plays its animation
/// once and pops out again; a new one replaces the one playing. Nothing shows while the player has switched
/// emoticons off, and an id outside the picture emoticons is ignored before it names any resource. A display holds
/// at most the one animation that plays.
/// </summary>
public sealed class ViewEmoticon : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public const float Resting = 0.25f;
    public const float Drop = -50f;
    public const float PopSeconds = 0.25f;
    public const string Animation = "idle";

    public int index_seat;
    public Node? go;
    public Node? skeletonObject;
    public SkeletonGraphic? anim;
    public Vector3 scale_init = new(Resting, Resting, Resting);

    private readonly Action<int, EmotiType> _onData;
    private readonly Action<TrackEntry> _complete;
    private readonly Action _remove;

    public ViewEmoticon()
    {
        _onData = Show;
        _complete = OnComplete;
        _remove = Remove;
    }

    private static readonly SessionValue<Action<int, EmotiType>?> s_onDataSession = new();

    /// <summary>An emoticon arrived for a seat; every shown display hears it.</summary>
    public static event Action<int, EmotiType>? OnData
    {
        add => s_onDataSession.Value += value;
        remove => s_onDataSession.Value -= value;
    }

    public static void Init(int seat, EmotiType id) => s_onDataSession.Value?.Invoke(seat, id);

    protected override void OnWake() => go = Node.Find("go") ?? Node;

    protected override void OnShow() => s_onDataSession.Value += _onData;

    protected override void OnHide()
    {
        s_onDataSession.Value -= _onData;
        Remove();
    }

    public void Show(int seat, EmotiType type)
    {
        int id = (int)type;
        if (!PlayerSettingData.GetInstance().isEnableEmoti || seat != index_seat || !EmoticonIds.IsPicture(id) || go is null)
        {
            return;
        }
        scale_init = new Vector3(Resting, Resting, Resting);
        Remove();
        if (Resources.Load<SkeletonData>(EmoticonIds.SkeletonPath(id)) is not { } data)
        {
            return;
        }
        skeletonObject = new Node(EmoticonIds.NameOf(id), go);
        skeletonObject.LocalPosition = Vector3.Zero;
        skeletonObject.LocalScale = scale_init;
        anim = skeletonObject.AddComponent<SkeletonGraphic>();
        anim.StartingLoop = true;
        anim.SkeletonData = data;
        anim.Initialize(true);
        if (anim.AnimationState is { } state)
        {
            state.Complete += _complete;
        }
        float s = scale_init.X;
        skeletonObject.LocalPosition = new Vector3(0f, Drop, 0f);
        skeletonObject.LocalScale = new Vector3(1.5f * s, 0f, s);
        skeletonObject.TweenLocalMove(Vector3.Zero, PopSeconds).SetEase(Ease.OutBack);
        skeletonObject.TweenScale(scale_init, PopSeconds).SetEase(Ease.OutBack);
        if (anim.AnimationState?.SetAnimation(0, Animation, false) is { } entry)
        {
            entry.MixDuration = 0f;
        }
    }

    private void OnComplete(TrackEntry entry)
    {
        if (skeletonObject is not { } shown)
        {
            return;
        }
        float s = scale_init.X;
        Tweens.Kill(shown);
        shown.LocalPosition = Vector3.Zero;
        shown.LocalScale = scale_init;
        shown.TweenLocalMove(new Vector3(0f, Drop, 0f), PopSeconds).SetEase(Ease.InBack);
        shown.TweenScale(new Vector3(1.5f * s, 0f, s), PopSeconds).SetEase(Ease.InBack).OnComplete(_remove);
    }

    /// <summary>Removes the animation playing, if any, and lets the engine release what it no longer uses.</summary>
    public void Remove()
    {
        if (skeletonObject is not { } shown)
        {
            return;
        }
        Tweens.Kill(shown);
        if (anim is { } graphic)
        {
            if (graphic.AnimationState is { } state)
            {
                state.Complete -= _complete;
            }
            graphic.SkeletonData = null;
        }
        EngineObject.Destroy(shown);
        skeletonObject = null;
        anim = null;
        Resources.UnloadUnusedAssets();
    }
}
