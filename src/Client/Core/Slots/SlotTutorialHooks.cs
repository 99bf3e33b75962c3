namespace Cardlume.Core;

/// <summary>
/// What the slot engine asks of the first-run tutorials (the lobby's, which fill it): whether the machine on show
/// is the tutorial's slot round. Until filled there is no tutorial.
/// </summary>
public static class SlotTutorialHooks
{
    private static readonly Seam<Func<bool>> s_isTutorialSlot = new(static () => false);

    /// <summary>True while the tutorial plays its slot round.</summary>
    public static Func<bool> IsTutorialSlot
    {
        get => s_isTutorialSlot.Value;
        set => s_isTutorialSlot.Value = value;
    }
}
