namespace Cardlume.Core;

/// <summary>Hides its effects at start, then restarts every effect whose event name a skeleton animation event carries.</summary>
public sealed class SkeletonEventFx : Component
{
    public List<SkeletonEventFxData> list = new();

    private AnimationState? _listened;

    protected override System.Collections.IEnumerator? OnStart()
    {
        FxRestarts.HideAll(list);
        _listened = GetComponent<SkeletonGraphic>()?.AnimationState;
        if (_listened is not null)
        {
            _listened.Event += OnSkeletonEvent;
        }
        return null;
    }

    protected override void OnDestroy()
    {
        if (_listened is not null)
        {
            _listened.Event -= OnSkeletonEvent;
            _listened = null;
        }
    }

    private void OnSkeletonEvent(TrackEntry entry, SkeletonEvent e) => FxRestarts.Restart(list, e.Name);
}
