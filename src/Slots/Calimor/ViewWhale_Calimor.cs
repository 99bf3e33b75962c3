using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// The whale of the free-spin background: it swims across once per pass of its skeleton's "idle", slowed down by
/// the settings' time scale, at a random height, with a pause between passes, for as long as it is shown.
/// </summary>
public sealed class ViewWhale_Calimor : Component
{
    /// <summary>Where a whale waits out of sight for its first frame.</summary>
    public static readonly Vector3 Away = new(9999f, 9999f, 9999f);

    public SkeletonGraphic? skeleton;

    /// <summary>Draws the random heights; replaceable so that a pass can be replayed exactly.</summary>
    public Func<float> Random01 = static () => (float)ReelSpinBehaviors.random.NextDouble();

    private readonly Action<TrackEntry> _onComplete;
    private readonly Action _placeBack;
    private readonly Action _nextPass;
    private Vector3 _home;

    public ViewWhale_Calimor()
    {
        _onComplete = OnCompleteSkeletonCoralAnimation;
        _placeBack = PlaceBack;
        _nextPass = NextPass;
    }

    protected override void OnWake() => skeleton = GetComponent<SkeletonGraphic>();

    protected override void OnShow()
    {
        if (skeleton?.AnimationState is { } state)
        {
            state.Complete += _onComplete;
        }
        _home = Node.LocalPosition;
        Node.LocalPosition = Away;
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_placeBack));
    }

    protected override void OnHide()
    {
        if (skeleton?.AnimationState is { } state)
        {
            state.Complete -= _onComplete;
        }
        if (Node.LocalPosition == Away)
        {
            Node.LocalPosition = _home;
        }
    }

    /// <summary>One pass: "idle" once.</summary>
    public void StartMove()
    {
        if (skeleton?.AnimationState is { } state)
        {
            state.SetAnimation(0, Consts_Calimor.MOTION_BUBBLE_IDLE, false).MixDuration = 0f;
        }
    }

    /// <summary>A random height within the settings' range around the middle; x and z kept.</summary>
    public void RandomPositionY()
    {
        var position = Node.LocalPosition;
        float y = (Random01() - 0.5f) * SlotClientDataManager_Calimor.Config.freespinWhaleRandomY;
        Node.LocalPosition = new Vector3(position.X, y, position.Z);
    }

    /// <summary>A pass ended: the next one after the settings' pause.</summary>
    public void OnCompleteSkeletonCoralAnimation(TrackEntry trackEntry)
    {
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetTimeout(_nextPass, SlotClientDataManager_Calimor.Config.freespinWhaleInterval));
        }
    }

    private void PlaceBack()
    {
        if (skeleton is not null)
        {
            skeleton.TimeScale = SlotClientDataManager_Calimor.Config.freespinWhaleTimeScale;
        }
        Node.LocalPosition = _home;
        RandomPositionY();
    }

    private void NextPass()
    {
        StartMove();
        RandomPositionY();
    }
}
