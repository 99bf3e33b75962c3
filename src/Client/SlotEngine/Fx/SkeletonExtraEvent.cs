/*
 * Routes a skeleton's track events to callbacks chosen by animation name. Waking subscribes two
 * handlers to the animation state and destruction removes them. In between, each event searches
 * the public list for its animation's name and invokes the action found, so entries added after
 * waking take effect too.
 */
namespace Cardlume.SlotEngine;

/// <summary>Raises the listed events when named animations of the object's skeleton start and complete (a looping one at every loop end).</summary>
public class SkeletonExtraEvent : Component
{
    public SkeletonGraphic? skeletonAnimation;
    public List<SkeletonExtraData> listSkeletonExtraData = new();

    /// <summary>
    /// Held in a field because the removal in OnDestroy needs the same delegate that OnWake added.
    /// </summary>
    private readonly Action<TrackEntry> _start;
    private readonly Action<TrackEntry> _complete;
    private AnimationState? _listened;

    public SkeletonExtraEvent()
    {
        _start = entry => GetStartEvent(entry.Animation.Name)?.Invoke();
        _complete = entry => GetEndEvent(entry.Animation.Name)?.Invoke();
    }

    protected override void OnWake()
    {
        skeletonAnimation = GetComponent<SkeletonGraphic>();
        if (skeletonAnimation is { IsValid: false })
        {
            skeletonAnimation.Initialize(false);
        }
        _listened = skeletonAnimation?.AnimationState;
        if (_listened is not null)
        {
            _listened.Start += _start;
            _listened.Complete += _complete;
        }
    }

    protected override void OnDestroy()
    {
        if (_listened is not null)
        {
            _listened.Start -= _start;
            _listened.Complete -= _complete;
        }
    }

    public Action? GetStartEvent(string aniName) => Find(aniName)?.onStartEvent;

    public Action? GetEndEvent(string aniName) => Find(aniName)?.onEndEvent;

    private SkeletonExtraData? Find(string name)
    {
        // The first entry with exactly this name wins, so a later duplicate is not reached.
        foreach (var data in listSkeletonExtraData)
        {
            if (data.aniName == name)
            {
                return data;
            }
        }
        return null;
    }
}
