/*
 * Chains animations through the skeleton's Complete event, with index as the shared position in
 * the list. Showing the object plays the entry at index, and each matching completion advances it
 * and starts the next. Hiding rewinds to the first entry and restores the setup pose, so the next
 * showing starts from the beginning.
 */
namespace Cardlume.SlotEngine;

/// <summary>Plays a list of skeletal animations one after another on the first skeleton under the object; the last holds its final pose.</summary>
public class FxSkeletonPlay : Component
{
    public SkeletonGraphic? skeleton_graphic;
    public List<string> listAniName = new();
    public int index;

    private readonly Action<TrackEntry> _complete;
    /// <summary>
    /// The state subscribed to in OnWake, kept so that OnDestroy unsubscribes from that same one.
    /// </summary>
    private AnimationState? _listened;

    public FxSkeletonPlay()
    {
        _complete = OnComplete;
    }

    protected override void OnWake()
    {
        skeleton_graphic = Node.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);
        if (skeleton_graphic is null)
        {
            return;
        }
        skeleton_graphic.Initialize(false);
        _listened = skeleton_graphic.AnimationState;
        if (_listened is not null)
        {
            _listened.Complete += _complete;
        }
        skeleton_graphic.Node.SetActive(true);
        ResetPose();
    }

    protected override void OnShow()
    {
        if (index < listAniName.Count)
        {
            Play(listAniName[index], false);
        }
    }

    protected override void OnHide()
    {
        index = 0;
        if (listAniName.Count > 0)
        {
            Play(listAniName[0], false);
        }
        ResetPose();
    }

    protected override void OnDestroy()
    {
        if (_listened is not null)
        {
            _listened.Complete -= _complete;
        }
    }

    /// <summary>Plays that animation at once.</summary>
    public void SetAnimation(string aniName, bool isAniLoop) => Play(aniName, isAniLoop);

    private void OnComplete(TrackEntry entry)
    {
        // The name check ignores completions of other animations, such as one started by
        // SetAnimation. With two entries index goes 0, 1, 2, and at 2 nothing more is started.
        if (index < listAniName.Count && entry.Animation.Name == listAniName[index])
        {
            index++;
            if (index < listAniName.Count)
            {
                Play(listAniName[index], false);
            }
        }
    }

    private void Play(string name, bool loop)
    {
        // A name the skeleton lacks starts nothing, so no completion follows and the list stays at
        // that entry.
        if (skeleton_graphic?.AnimationState is { } state && skeleton_graphic.SkeletonData?.HasAnimation(name) == true)
        {
            var entry = state.SetAnimation(0, name, loop);
            entry.TimeScale = 1f;
            // No blending: the new animation replaces the previous pose at once.
            entry.MixDuration = 0f;
        }
    }

    private void ResetPose()
    {
        // Clearing the tracks leaves the skeleton in its current pose, so the setup pose is
        // restored separately.
        skeleton_graphic?.AnimationState?.ClearTracks();
        skeleton_graphic?.Skeleton?.SetToSetupPose();
    }
}
