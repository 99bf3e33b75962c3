namespace Cardlume.SlotEngine;

public partial class SubGameStateManager_Base
{
    /// <summary>When the free spins end with this spin (the rules go back to the base game), their flag off; skippable.</summary>
    public State State_ChangeFreespinFlag() => Make(state =>
    {
        if (Rules is { StartBaseSpinMode: true } && Spin is { } spin)
        {
            spin.FreeSpinFlag = false;
        }
        state.setDone();
    }, skippable: true);
}
