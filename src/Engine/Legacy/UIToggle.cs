namespace Cardlume.Engine.Legacy;

/// <summary>
/// An on/off switch of the older toolkit: a click on its collider flips it (a toggle of a
/// <see cref="Group"/> other than 0 turns the others of its group off and cannot be clicked off).
/// <see cref="ActiveSprite"/> shows the state by its alpha, faded over
/// <see cref="FadeDuration"/> unless <see cref="InstantTween"/>.
/// </summary>
public class UIToggle : Component, IClickHandler
{
    /// <summary>Seconds the check mark takes to fade in or out.</summary>
    public const float FadeDuration = 0.15f;

    private static readonly List<UIToggle> s_shown = new();
    private bool _value;

    public bool Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>Radio group number; 0 is none.</summary>
    public int Group { get; set; }

    /// <summary>The widget whose alpha shows the state (1 on, 0 off).</summary>
    public UIWidget? ActiveSprite { get; set; }

    /// <summary>When set, the check mark changes at once instead of fading.</summary>
    public bool InstantTween { get; set; }

    /// <summary>Called with the new value when it changes and listeners are to hear of it.</summary>
    public Action<bool>? OnChange { get; set; }

    /// <summary>The toggle that is telling its listeners, during <see cref="OnChange"/>.</summary>
    public static UIToggle? Current { get; private set; }

    /// <summary>Sets the value; with <paramref name="notify"/> false the listeners are not told.</summary>
    public void Set(bool state, bool notify = true)
    {
        if (state == _value)
        {
            return;
        }
        _value = state;
        if (state && Group != 0)
        {
            for (int i = 0; i < s_shown.Count; i++)
            {
                var other = s_shown[i];
                if (other != this && other.Group == Group && other._value)
                {
                    other.Set(false, notify);
                }
            }
        }
        ShowState();
        if (notify && OnChange is { } change)
        {
            var previous = Current;
            Current = this;
            try
            {
                change(state);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{nameof(UIToggle)} change on \"{Node.GetPath()}\"");
            }
            finally
            {
                Current = previous;
            }
        }
    }

    void IClickHandler.OnClick()
    {
        if (Group != 0 && _value)
        {
            return;
        }
        Set(!_value, true);
    }

    internal static void Reset() => s_shown.Clear();

    protected override void OnShow()
    {
        LegacySystem.EnsureRegistered();
        s_shown.Add(this);
        ShowState();
    }

    protected override void OnHide() => s_shown.Remove(this);

    protected override void OnClone(Component source, CloneContext context) => OnChange = null;

    private void ShowState()
    {
        if (ActiveSprite is not { } mark || !mark.IsLive())
        {
            return;
        }
        float alpha = _value ? 1f : 0f;
        if (InstantTween || !IsActiveAndEnabled || !mark.Node.ActiveInHierarchy)
        {
            if (mark.Node.GetComponent<TweenAlpha>() is { } running)
            {
                running.Enabled = false;
            }
            mark.Alpha = alpha;
            return;
        }
        TweenAlpha.Begin(mark.Node, FadeDuration, alpha);
    }
}
