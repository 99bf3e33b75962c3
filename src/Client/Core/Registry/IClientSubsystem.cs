namespace Cardlume.Core;

/// <summary>
/// The registration entry of one subsystem folder (for example <c>LobbySubsystem</c> in <c>Client/Lobby</c>):
/// it puts what the subsystem brings into the registry (scenes, templates, popup openers, game-message
/// handlers) and fills the seams through which the base layers reach its screens. The bootstrap walks the
/// entries once per engine start, in the order of the composition list, on the main thread.
/// </summary>
public interface IClientSubsystem
{
    /// <summary>The subsystem's folder name, as the registry reports clashes ("Lobby", "Platform").</summary>
    string Name { get; }

    /// <summary>Registers the subsystem. Runs after the engine reset and before the first scene loads.</summary>
    void Register(ClientRegistry registry);
}
