namespace Cardlume.SlotEngine;

/// <summary>
/// Effects driven by the named events of a symbol's skeletal animation: an event restarts the effects of the
/// entries with its name, a once entry only the first time per showing (hidden at later ones).
/// </summary>
public class SlotSkeletonEventFx : Component
{
    public List<SlotSkeletonEventFxData> list = new();
    public readonly List<bool> listPlayOnces = new();

    private readonly Action<TrackEntry, SkeletonEvent> _onEvent;
    private AnimationState? _listened;

    public SlotSkeletonEventFx()
    {
        _onEvent = OnSkeletonEvent;
    }

    protected override void OnShow()
    {
        if (list.Count == 0)
        {
            return;
        }
        listPlayOnces.Clear();
        foreach (var entry in list)
        {
            listPlayOnces.Add(entry.once);
            entry.fx?.SetActive(false);
        }
        var skeleton = GetComponent<SkeletonGraphic>();
        if (skeleton is { IsValid: false })
        {
            skeleton.Initialize(false);
        }
        _listened = skeleton?.AnimationState;
        if (_listened is not null)
        {
            _listened.Event += _onEvent;
        }
    }

    protected override void OnHide()
    {
        if (_listened is not null)
        {
            _listened.Event -= _onEvent;
            _listened = null;
        }
    }

    /// <summary>Hides every entry's effect.</summary>
    public void ForcedAllOffFX()
    {
        foreach (var entry in list)
        {
            entry.fx?.SetActive(false);
        }
    }

    /// <summary>Re-arms the once flag of the first entry with that event name.</summary>
    public void ForcedResetOnce(string eventName)
    {
        for (int i = 0; i < list.Count && i < listPlayOnces.Count; i++)
        {
            if (list[i].eventName == eventName)
            {
                listPlayOnces[i] = list[i].once;
                return;
            }
        }
    }

    /// <summary>An animation event: every entry of its name restarts its effect, by its once rule.</summary>
    public void OnSkeletonEvent(TrackEntry entry, SkeletonEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.eventName != e.Name)
            {
                continue;
            }
            if (item.once)
            {
                if (i < listPlayOnces.Count && !listPlayOnces[i])
                {
                    item.fx?.SetActive(false);
                    continue;
                }
                if (i < listPlayOnces.Count)
                {
                    listPlayOnces[i] = false;
                }
            }
            if (item.fx is { } fx)
            {
                fx.SetActive(false);
                fx.SetActive(true);
            }
        }
    }
}
