using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Lobby;

/// <summary>
/// Where the progress toasts hang: at the top bar of the current screen, to the right of its middle. Over a slot
/// machine they hang in the middle, clear of the mission and reward bars down the machine's right side, and draw
/// over the machine's reels and bars (a popup of the machine's layer is drawn under them).
/// </summary>
internal static class ToastPlacement
{
    public const float LocalX = 320f;

    /// <summary>The toasts' place across a slot machine: the middle, left of the bars on the machine's right.</summary>
    public const float SlotLocalX = 0f;

    /// <summary>The toasts' drawing order over a slot machine: above its reels, bars and side bars.</summary>
    public const int OverMachineOrder = PopTutorial_3.OverMachineOrder;

    private static bool OverMachine => GameSceneManager.sceneName == "SceneSlotmachine";

    /// <summary>
    /// The middle of the open machine's top bar's lower edge, in world space, as the lobby's top bar stands: the toasts
    /// hang from it (the lobby's top bar while no machine bar stands).
    /// </summary>
    public static Vector3 SlotTopBarPosition()
    {
        if (SlotTopUI.Instance is not { } top)
        {
            return LobbyTopUI.pos;
        }
        var bar = top.Node.Rect.GetWorldRect();
        return new Vector3(bar.Center.X, bar.Y, top.Node.Position.Z);
    }

    public static void UnderTopBar(Node toast)
    {
        toast.Position = OverMachine ? SlotTopBarPosition() : LobbyTopUI.pos;
        toast.LocalPosition = toast.LocalPosition with { X = OverMachine ? SlotLocalX : LocalX };
    }

    /// <summary>Over a slot machine, the toast's canvas is raised above the machine (the popup layer gives it an order under the bars).</summary>
    public static void RaiseOverMachine(Node toast)
    {
        if (OverMachine && toast.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = OverMachineOrder;
        }
    }
}
