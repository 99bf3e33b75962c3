using System.Numerics;

namespace Cardlume.Blackjack;

/// <summary>
/// Shows an effect so that its animation restarts from its first frame: the effect, activated, spends the frame
/// far out of view and is put back at its place at the end of the frame; with a time it hides itself after that
/// many seconds of game time (not shortened while the table catches up).
/// </summary>
public static class BJ_FxShow
{
    public static readonly Vector3 FarAway = new(9999f, 9999f, 9999f);

    /// <summary>Where the status views park an object for the frame in which it is shown.</summary>
    public static readonly Vector3 FarUp = new(0f, 9999f, 0f);

    /// <summary>Activates the object out of view and puts it back at its rest place at the end of the frame.</summary>
    public static void ShowDeferred(Component owner, Node? node, Vector3 rest)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (node is null)
        {
            return;
        }
        node.LocalPosition = FarUp;
        node.SetActive(true);
        owner.StartRoutine(CommonCallback.SetEndOfFrame(() => node.LocalPosition = rest));
    }

    /// <summary>Shows an effect from its first frame (see the type), hidden again after <paramref name="seconds"/> when positive.</summary>
    public static void FixBug(Component owner, Node? effect, Vector3 rest, float seconds)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (effect is null)
        {
            return;
        }
        effect.SetActive(false);
        effect.SetActive(true);
        effect.LocalPosition = FarAway;
        owner.StartRoutine(CommonCallback.SetEndOfFrame(() => effect.LocalPosition = rest));
        if (seconds > 0f)
        {
            owner.StartRoutine(CommonCallback.SetTimeout(() => effect.SetActive(false), seconds));
        }
    }
}
