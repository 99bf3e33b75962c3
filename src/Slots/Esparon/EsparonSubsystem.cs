using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>Esparon's registration: one scene and one client data for its two machine ids, "esparon_gooey" and "esparon_heat", its art and its developer scenes.</summary>
public sealed class EsparonSubsystem : IClientSubsystem
{
    public string Name => "Esparon";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (string id in new[] { Consts_Esparon.GOOEY_GAMEID, Consts_Esparon.HEAT_GAMEID })
        {
            SlotClientDataFile.RegisterEmbedded(id, typeof(EsparonSubsystem).Assembly, EsparonMachine.ClientDataResource);
            SlotMachineScenes.Register(id, EsparonMachine.SceneName);
        }
        EsparonArt.Register();
        registry.Scene(EsparonMachine.SceneName, EsparonMachine.Build);
        EsparonTestScenes.Register(registry);
    }
}
