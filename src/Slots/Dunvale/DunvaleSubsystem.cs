using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>Dunvale's registration: its client data, its art and its scene, as the machine "dunvale".</summary>
public sealed class DunvaleSubsystem : IClientSubsystem
{
    public string Name => "Dunvale";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        SlotClientDataFile.RegisterEmbedded(Consts_Dunvale.MachineId, typeof(DunvaleSubsystem).Assembly, DunvaleMachine.ClientDataResource);
        DunvaleArt.Register();
        registry.Scene(DunvaleMachine.SceneName, DunvaleMachine.Build);
        SlotMachineScenes.Register(Consts_Dunvale.MachineId, DunvaleMachine.SceneName);
    }
}
