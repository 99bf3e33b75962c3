namespace Cardlume.SlotEngine;

/// <summary>
/// The slot engine's registration: while a slot machine runs, the web client leaves transport failures to it;
/// the generated cabinet art joins the sprite lookup and the generated slot sounds the clip lookup.
/// </summary>
public sealed class SlotEngineSubsystem : IClientSubsystem
{
    public string Name => "SlotEngine";

    public void Register(ClientRegistry registry)
    {
        WebServerIO.SlotMachineRunning = static () => SlotManager_Base.Instance is not null;
        SlotMachineArt.Install();
        SlotSoundNames.GenerateClips();
    }
}
