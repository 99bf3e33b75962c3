namespace Cardlume.Core;

public sealed partial class PopupManager
{
    /// <summary>
    /// Queues and starts the two lobby-entry steps: the lobby notices first, then the queued server popups one
    /// after another. When the notices were shown, the last notice's close carries on through the server popup
    /// dispatcher and the second step stays queued until the next call or <see cref="Claen"/>.
    /// </summary>
    public void InitStartLobbyPopup()
    {
        funcManager.Add(() => Dispatcher().CheckEnterLobbyPopup(funcManager.Next));
        funcManager.Add(() =>
        {
            var dispatcher = Dispatcher();
            dispatcher.SystemPopAddAction(funcManager.Next);
            dispatcher.SystemPopNext();
        });
        funcManager.Start();
    }

    /// <summary>Empties the lobby-entry step queue (the general restart does this).</summary>
    public void Claen() => funcManager.Remove();

    private static ServerPopupManager Dispatcher() =>
        ServerPopupManager.GetInstance() ?? throw new InvalidOperationException("The server popup dispatcher is gone.");
}
