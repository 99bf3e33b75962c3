namespace Cardlume.CardLobby.Events;

/// <summary>
/// A package event's strip button (level-up or ten-day attendance): shown while the event's record is held or
/// its package is on sale among the lobby-event products; its badge is the event store's red dot of the event,
/// dark first on every set-up; a press opens the package popup for the event.
/// </summary>
public abstract class PackageEventButton : LobbyEventButton
{
    /// <summary>The package event's id.</summary>
    protected abstract string EventId { get; }

    /// <summary>What the package product's key holds.</summary>
    protected abstract string ProductPattern { get; }

    /// <summary>The package event's record in the event store.</summary>
    protected abstract P_Event? Record { get; }

    protected override bool IsOpen
    {
        get
        {
            if (Record is not null)
            {
                return true;
            }
            foreach (var key in WebServerData.GetInstance().shopDatas.lobbyevent.Keys)
            {
                if (key.Contains(ProductPattern, StringComparison.Ordinal))
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Shows or hides the button by the event and draws its badge.</summary>
    public new void Init() => SetUp();

    public override void Display()
    {
        alert?.SetActive(false);
        alert?.SetActive(WebServerData.GetInstance().eventDatas.GetAlert(EventId));
    }

    public override void OnClickBtn(Node button) => ServerPopupManager.GetInstance()?.ActionEvent(EventId);
}
