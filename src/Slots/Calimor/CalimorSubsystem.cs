using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>Calimor's registration: its client data, its art and its scene, as the machine "calimor", and its bonus-reel developer scene.</summary>
public sealed class CalimorSubsystem : IClientSubsystem
{
    public string Name => "Calimor";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        SlotClientDataFile.RegisterEmbedded(Consts_Calimor.MachineId, typeof(CalimorSubsystem).Assembly, CalimorMachine.ClientDataResource);
        CalimorArt.Register();
        registry.Scene(CalimorMachine.SceneName, CalimorMachine.Build);
        SlotMachineScenes.Register(Consts_Calimor.MachineId, CalimorMachine.SceneName);
        CalimorTestScenes.Register(registry);
    }
}
