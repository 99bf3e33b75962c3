namespace Cardlume.Core;

/// <summary>The server popup dispatcher: server-described popups queue and open one at a time.</summary>
public sealed class ServerPopupManager : cSingletonObject<ServerPopupManager>
{
    private readonly List<Action> _afterSystemPopups = new();

    /// <summary>Adds an action that runs after the last queued system popup has been handled.</summary>
    public void SystemPopAddAction(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _afterSystemPopups.Add(action);
    }

    /// <summary>Shows the lobby notices one after another, then runs <paramref name="next"/>; with no notice, at once.</summary>
    public void CheckEnterLobbyPopup(Action next)
    {
        ArgumentNullException.ThrowIfNull(next);
        // No lobby notice is queued in this build, so the lobby entry goes straight on.
        NotBuilt.Skip("ServerPopupManager.CheckEnterLobbyPopup (lobby notices)", "the server popup dispatcher");
        next();
    }

    /// <summary>Shows the next queued system popup; when none is left, runs the added actions.</summary>
    public void SystemPopNext()
    {
        // Nothing queues system popups in this build, so the added actions are due at once.
        NotBuilt.Skip("ServerPopupManager.SystemPopNext (system popups)", "the server popup dispatcher");
        var due = _afterSystemPopups.ToArray();
        _afterSystemPopups.Clear();
        foreach (var action in due)
        {
            action();
        }
    }
}
