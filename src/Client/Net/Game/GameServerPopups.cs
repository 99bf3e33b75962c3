using Cardlume.Engine;

namespace Cardlume.Net;

/// <summary>
/// The popups that the game-server connection asks for, each a seam filled at start-up (on the main thread,
/// before the first table visit): <see cref="ConnectError"/> by the lobby's entry with the common error popup
/// (no title, the given text and the button "ok" running the given action), <see cref="HideDimmed"/> by the
/// server communication's entry with the popup manager's waiting dimmer. Until then each only writes a log
/// line, so nothing here quits or blocks the application by itself.
/// </summary>
public static class GameServerPopups
{
    private static readonly Seam<Action<string, Action>> s_connectError = new(DefaultConnectError);
    private static readonly Seam<Action> s_hideDimmed = new(static () => { });

    /// <summary>Shows the connect-error popup with this text; its "ok" button runs the action.</summary>
    public static Action<string, Action> ConnectError
    {
        get => s_connectError.Value;
        set => s_connectError.Value = value;
    }

    /// <summary>Hides the dimmed waiting screen.</summary>
    public static Action HideDimmed
    {
        get => s_hideDimmed.Value;
        set => s_hideDimmed.Value = value;
    }

    private static void DefaultConnectError(string text, Action onOk) =>
        Log.Warning("Game server: connect error popup asked before popups were wired: " + text);
}
