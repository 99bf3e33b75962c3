namespace Cardlume.Lobby;

/// <summary>Where the progress toasts hang: at the top bar of the current screen, to the right of its middle.</summary>
internal static class ToastPlacement
{
    public const float LocalX = 320f;

    public static void UnderTopBar(Node toast)
    {
        toast.Position = GameSceneManager.sceneName == "SceneSlotmachine" ? LobbyHooks.SlotTopBarPosition() : LobbyTopUI.pos;
        toast.LocalPosition = toast.LocalPosition with { X = LocalX };
    }
}
