namespace Cardlume.SlotEngine;

/// <summary>A theme's sub-game trees of one spin: the base game's and the basic free spins'.</summary>
public interface IFreeSpinGameStates
{
    SequencialState GetBaseGameState();

    SequencialState GetFreeSpinGameState();
}
