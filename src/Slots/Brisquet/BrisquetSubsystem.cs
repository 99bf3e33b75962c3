using Cardlume.SlotEngine;

namespace Cardlume.Slots.Brisquet;

/// <summary>Brisquet's registration: its client data, its art and its scene, as the machine "brisquet".</summary>
public sealed class BrisquetSubsystem : IClientSubsystem
{
    public string Name => "Brisquet";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        SlotClientDataFile.RegisterEmbedded(Consts_Brisquet.MachineId, typeof(BrisquetSubsystem).Assembly, BrisquetMachine.ClientDataResource);
        BrisquetArt.Register();
        registry.Scene(BrisquetMachine.SceneName, BrisquetMachine.Build);
        SlotMachineScenes.Register(Consts_Brisquet.MachineId, BrisquetMachine.SceneName);
    }
}
