using Cardlume.Engine.Legacy;

namespace Cardlume.Core;

/// <summary>Sets older-toolkit toggles without their fade.</summary>
public static class ToggleHelper
{
    /// <summary>
    /// Sets the toggle's value with its check mark changing at once, then gives the toggle back its
    /// own instant flag. <paramref name="notify"/> says whether its listeners hear of the change.
    /// </summary>
    public static void QuickSet(UIToggle toggle, bool value, bool notify)
    {
        ArgumentNullException.ThrowIfNull(toggle);
        bool instant = toggle.InstantTween;
        toggle.InstantTween = true;
        try
        {
            toggle.Set(value, notify);
        }
        finally
        {
            toggle.InstantTween = instant;
        }
    }
}
