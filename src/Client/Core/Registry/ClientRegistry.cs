using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Core;

/// <summary>
/// Where the subsystems put what they bring, as <see cref="ClientBootstrap"/> walks their entries: scenes
/// under their scene names, templates under their resource paths, the openers of the popups that server
/// records and the popup dispatcher ask for by class name, and the game-server message handlers that stand
/// while the client runs. Each registration is applied at once to the engine or the seam it belongs to;
/// the registry remembers who registered what, so that two subsystems claiming one name is an error at
/// start-up rather than a screen that silently replaces another.
/// </summary>
/// <remarks>
/// The screens that named requests and server popups open are seams of the base layers
/// (<c>WebServerManager.NamedScreens</c>, <see cref="ServerPopupRoutes"/>, <see cref="CommonPopup"/> and
/// the like): an entry fills them by assigning the member inside its <see cref="IClientSubsystem.Register"/>.
/// Main thread only.
/// </remarks>
public sealed class ClientRegistry
{
    private readonly Dictionary<string, string> _owners = new(StringComparer.Ordinal);
    private readonly List<string> _subsystems = [];

    /// <summary>The subsystem whose entry is running (the bootstrap's own registrations count as "Core").</summary>
    public string Current { get; private set; } = "Core";

    /// <summary>The subsystems registered so far, in order.</summary>
    public IReadOnlyList<string> Subsystems => _subsystems;

    /// <summary>Registers a scene built by a template function; the scene loader finds it under its name.</summary>
    public void Scene(string sceneName, Func<Node> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Claim("scene " + sceneName);
        Scenes.Register(sceneName, _ => build());
    }

    /// <summary>
    /// Registers a template under its resource path; popups go under <see cref="PopupManager.PATH"/> plus their
    /// template name, so that the popup manager opens them by name.
    /// </summary>
    public void Template(string path, Func<Node> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Claim("template " + path);
        Resources.RegisterTemplate(path, build);
    }

    /// <summary>
    /// Registers the opener of a dedicated server popup under its class name (for example "PopRewardDaily"):
    /// the server popup dispatcher hands it the record.
    /// </summary>
    public void ServerPopup(string popupName, Action<P_Popup> open)
    {
        Claim("server popup " + popupName);
        ServerPopupRoutes.RegisterOpener(popupName, open);
    }

    /// <summary>
    /// Registers the opener of a popup that takes no record, under its class name, with the optional argument
    /// that the dispatcher passes (a tab, a kind, a code). Without one the dispatcher opens a template of that
    /// name when the scene's popup manager has it.
    /// </summary>
    public void Popup(string popupName, Action<string?> open)
    {
        Claim("popup " + popupName);
        ServerPopupRoutes.RegisterPopup(popupName, open);
    }

    /// <summary>
    /// Registers a table's own entry step for a game type: after a table entry has kept the connection data and
    /// set the lounge state, the web layer hands it the reconnect flag, and the entry loads the table scene (its
    /// manager subscribing first). A table that registers none has its scene loaded by name.
    /// </summary>
    public void TableEntry(GameType gameType, Action<bool> enter)
    {
        ArgumentNullException.ThrowIfNull(enter);
        Claim("table entry " + gameType);
        TableEntries.Register(gameType, enter);
    }

    /// <summary>
    /// Registers a game-server message handler that stands for the life of the client: it is subscribed, as a
    /// typed subscription, to every game-server client there is or will be. A table's own handlers, which live
    /// with its scene, subscribe in the table's components instead (<c>GameServerIO.Subscribe</c>).
    /// </summary>
    public void GameMessage<T>(MessageId message_id, Action<T> handler)
        where T : struct, IFlatbufferObject
    {
        ArgumentNullException.ThrowIfNull(handler);
        GameServerIO.AddStanding(message_id, handler);
    }

    internal void Walk(IEnumerable<IClientSubsystem> subsystems)
    {
        foreach (var subsystem in subsystems)
        {
            if (_subsystems.Contains(subsystem.Name))
            {
                throw new InvalidOperationException($"The subsystem {subsystem.Name} is listed twice.");
            }
            Current = subsystem.Name;
            _subsystems.Add(subsystem.Name);
            subsystem.Register(this);
        }
        Current = "Core";
    }

    private void Claim(string what)
    {
        if (_owners.TryGetValue(what, out var owner))
        {
            throw new InvalidOperationException($"{Current} registers {what}, which {owner} registered already.");
        }
        _owners.Add(what, Current);
    }
}
