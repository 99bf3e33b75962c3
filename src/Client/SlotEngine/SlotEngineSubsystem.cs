namespace Cardlume.SlotEngine;

/// <summary>The slot engine's registration: while a slot machine runs, the web client leaves transport failures to it.</summary>
public sealed class SlotEngineSubsystem : IClientSubsystem
{
    public string Name => "SlotEngine";

    public void Register(ClientRegistry registry)
    {
        WebServerIO.SlotMachineRunning = static () => SlotManager_Base.Instance is not null;
    }
}
