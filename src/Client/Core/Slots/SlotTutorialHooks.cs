namespace Cardlume.Core;

/// <summary>
/// What the slot engine asks of the first-run tutorials (the lobby's, which fill it): whether the machine on show
/// is the tutorial's slot round, and the slot tutorial's offer when a machine's scene is added. Until filled there
/// is no tutorial.
/// </summary>
public static class SlotTutorialHooks
{
    private static readonly Seam<Func<bool>> s_isTutorialSlot = new(static () => false);
    private static readonly Seam<Action> s_tutorialSlot = new(static () => { });

    /// <summary>True while the tutorial plays its slot round.</summary>
    public static Func<bool> IsTutorialSlot
    {
        get => s_isTutorialSlot.Value;
        set => s_isTutorialSlot.Value = value;
    }

    /// <summary>A slot machine's scene has been added: the slot tutorial opens over it while the player has not cleared it.</summary>
    public static Action TutorialSlot
    {
        get => s_tutorialSlot.Value;
        set => s_tutorialSlot.Value = value;
    }
}
