namespace Cardlume.SlotEngine;

/// <summary>
/// The developer door to a test machine: its button "btn_start" opens <see cref="gameId"/> through the launcher.
/// Placed over the lobby in developer mode only, and shown only while the lobby itself is the screen in front:
/// under a popup of the lobby, or while another screen of the lobby scene (the card lobby, its shop) is in front,
/// the button is hidden, so it covers none of them.
/// </summary>
public sealed class TestSlotmachineList : Component
{
    public string gameId = SlotTestMachine.MachineId;
    public Button? btn_start;

    private readonly Action _start;

    public TestSlotmachineList()
    {
        _start = () => SceneLauncher.Open(gameId);
    }

    protected override void OnWake() => btn_start = Node.Find("btn_start")?.GetComponent<Button>();

    protected override void OnShow() => btn_start?.OnClick.AddListener(_start);

    protected override void OnFrame()
    {
        if (btn_start is null)
        {
            return;
        }
        // The lobby scene holds other screens beside the casino lobby (the card lobby, its shop): the main one must be in front.
        bool front = Scenes.ActiveScene.Name == Consts.SCENE_LOBBY && GameSceneManager.sceneName == Consts.SCENE_LOBBY
            && (PopupManager.GetInstance()?.GetShowPopupCount() ?? 0) == 0;
        if (btn_start.Node.ActiveSelf != front)
        {
            btn_start.Node.SetActive(front);
        }
    }

    protected override void OnHide() => btn_start?.OnClick.RemoveListener(_start);
}
