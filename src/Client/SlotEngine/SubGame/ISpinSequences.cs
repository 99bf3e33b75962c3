namespace Cardlume.SlotEngine;

/// <summary>A theme's trees of one spin by sub-game, as its self-starting manager asks for them: the base game's and the free spins'.</summary>
public interface ISpinSequences
{
    SequencialState Sequence_BaseSpin();

    SequencialState Sequence_FreeSpin();
}
