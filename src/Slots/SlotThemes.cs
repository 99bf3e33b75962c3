using Cardlume.Core;
using Cardlume.Slots.Alvenor;
using Cardlume.Slots.Brisquet;
using Cardlume.Slots.Calimor;
using Cardlume.Slots.Dunvale;
using Cardlume.Slots.Esparon;

namespace Cardlume.Slots;

/// <summary>
/// The registration entries of the slot themes, one per theme folder (each an <see cref="IClientSubsystem"/>
/// of its own); the executable walks them after the client's subsystems.
/// </summary>
public static class SlotThemes
{
    public static IReadOnlyList<IClientSubsystem> All { get; } = [
        new AlvenorSubsystem(),
        new BrisquetSubsystem(),
        new CalimorSubsystem(),
        new DunvaleSubsystem(),
        new EsparonSubsystem(),
    ];
}
