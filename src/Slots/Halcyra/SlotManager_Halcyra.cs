using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>
/// Halcyra's slot manager: the engine's rule follow-up and free-spin resume, the network retry followed, the music and
/// sequence by sub-game, its own spin request and the skip noted (<see cref="TumblingSlotManager"/>), and a developer
/// check that flies every cell's multiplier to the round-win box.
/// </summary>
public sealed class SlotManager_Halcyra : CascadeSlotManager
{
    public static SlotManager_Halcyra? GetInstance() => Instance as SlotManager_Halcyra;

    protected override IFreeSpinGameStates? Sequences => SubGameStateManager_Halcyra.GetInstance();

    protected override TumblingMultiplierManager? Flights => SlotMultiplierManager_Halcyra.instance;

    /// <summary>A checked label adds its value to the box.</summary>
    protected override void FlightLanded(TumblingSymbol symbol, TumblingRoundWinBox? box) => box?.SetTotalWildMulti(symbol.wild_multi);
}
