using Cardlume.Core;
using Cardlume.Slots;

namespace Cardlume.App;

/// <summary>The subsystems of the program in the order the bootstrap walks them: the client's, then the slot themes.</summary>
public static class ClientComposition
{
    public static IReadOnlyList<IClientSubsystem> All { get; } = [.. ClientSubsystems.All, .. SlotThemes.Entries];
}
