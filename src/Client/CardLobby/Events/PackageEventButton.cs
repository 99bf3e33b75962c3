using Cardlume.CardLobbyServices;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// A package event's strip button (level-up or ten-day attendance): shown while the package popup has something to
/// show for the event (its record is held or its package is on sale); its badge is the popup's red dot of the
/// event, dark first on every set-up; a press opens the package popup for the event.
/// </summary>
public abstract class PackageEventButton : LobbyEventButton
{
    /// <summary>The package event's id.</summary>
    protected abstract string EventId { get; }

    /// <summary>Whether a reached goal of the bought package waits to be taken.</summary>
    protected abstract bool IsRedDot { get; }

    /// <summary>Shows or hides the button by the event and draws its badge.</summary>
    public new void Init() => SetUp();

    public override void Display()
    {
        alert?.SetActive(false);
        alert?.SetActive(IsRedDot);
    }

    public override void OnClickBtn(Node button) => PopPackageEvent.Open(EventId);
}
