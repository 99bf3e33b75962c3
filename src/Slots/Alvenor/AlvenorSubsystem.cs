using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>Alvenor's registration: its client data, its art and its scene, as the machine "alvenor", and its developer scenes.</summary>
public sealed class AlvenorSubsystem : IClientSubsystem
{
    public string Name => "Alvenor";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        SlotClientDataFile.RegisterEmbedded(Consts_Alvenor.MachineId, typeof(AlvenorSubsystem).Assembly, AlvenorMachine.ClientDataResource);
        AlvenorArt.Register();
        registry.Scene(AlvenorMachine.SceneName, AlvenorMachine.Build);
        SlotMachineScenes.Register(Consts_Alvenor.MachineId, AlvenorMachine.SceneName);
        AlvenorTestScenes.Register(registry);
    }
}
