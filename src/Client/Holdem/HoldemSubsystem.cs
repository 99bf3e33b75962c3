using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The registration of the Hold'em table: the table's scene and its entry from the web layer's table connection.</summary>
public sealed class HoldemSubsystem : IClientSubsystem
{
    public string Name => "Holdem";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        HoldemArt.Install();
        HoldemDressingArt.Install();
        registry.Scene(HoldemGameManager.SCENE_NAME, SceneInGameHoldemLayout.Build);
        registry.Template(PopupManager.PATH + PopHoldemPocket.TEMPLATE, HoldemPopupsLayout.BuildPocket);
        registry.TableEntry(GameType.Holdem, HoldemGameManager.Enter);
        WebServerManager.ClearTableTasks = EnumeratorQueue.Clear;
    }
}
