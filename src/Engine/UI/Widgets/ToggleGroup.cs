/*
 * Keeps a list of toggles and enforces exclusivity by calling back into them. Toggles register
 * when shown and unregister when hidden, so queries cover registered ones only. A toggle turning
 * on calls NotifyToggleOn, which switches the others off through Toggle.Set; that method in turn
 * asks IsRegistered and AnyOtherOn before letting a toggle go off.
 */
namespace Cardlume.Engine;

/// <summary>At most one of its toggles is on; with <see cref="AllowSwitchOff"/> false, the one that is on cannot be clicked off.</summary>
public sealed class ToggleGroup : Component
{
    private List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? ActiveToggle()
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn)
            {
                return _toggles[i];
            }
        }
        return null;
    }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public void SetAllTogglesOff(bool notify = true)
    {
        bool allow = AllowSwitchOff;
        // Toggle.Set refuses to turn off the last toggle that is on while this flag is false, so
        // it is lifted for the loop; the finally block restores it even if a listener throws.
        AllowSwitchOff = true;
        try
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                _toggles[i].Set(false, notify);
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    internal void Register(Toggle toggle)
    {
        // Both the Group setter and OnShow register a toggle, so a repeat must not add it twice.
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool IsRegistered(Toggle toggle) => _toggles.Contains(toggle);

    internal bool AnyOtherOn(Toggle toggle)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != toggle && _toggles[i].IsOn)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The caller is already on when this runs, and its own event follows the others' off events.
    /// Switching a toggle off never calls back here, so the loop does not recurse.
    /// </summary>
    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        try
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                if (_toggles[i] != on)
                {
                    _toggles[i].Set(false, notify);
                }
            }
        }
        finally
        {
            AllowSwitchOff = allow;
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        // The clone starts with an empty list, and toggles join it by registering themselves.
        _toggles = new List<Toggle>();
    }
}
