using Cardlume.Engine;

namespace Cardlume.Net;

/// <summary>
/// The popups that the game-server connection asks for, each behind a settable seam until the popup
/// framework wires them at start-up (on the main thread, before the first table visit):
/// <see cref="ConnectError"/> to the common error popup (<c>PopCommon.CreatePopError</c>: no title, the
/// given text and the button "ok" running the given action), <see cref="HideDimmed"/> to
/// <c>PopupManager.HideDimmed</c>. Until then each only writes a log line, so nothing here quits or
/// blocks the application by itself.
/// </summary>
public static class GameServerPopups
{
    private static Action<string, Action> _connectError = DefaultConnectError;
    private static Action _hideDimmed = DefaultHideDimmed;

    /// <summary>Shows the connect-error popup with this text; its "ok" button runs the action.</summary>
    public static Action<string, Action> ConnectError
    {
        get => _connectError;
        set => _connectError = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Hides the dimmed waiting screen.</summary>
    public static Action HideDimmed
    {
        get => _hideDimmed;
        set => _hideDimmed = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Puts every seam back to its unwired default.</summary>
    public static void Reset()
    {
        _connectError = DefaultConnectError;
        _hideDimmed = DefaultHideDimmed;
    }

    private static void DefaultConnectError(string text, Action onOk) =>
        Log.Warning("Game server: connect error popup asked before popups were wired: " + text);

    private static void DefaultHideDimmed()
    {
    }
}
