namespace Cardlume.SlotEngine;

/// <summary>
/// The developer door to a test machine: its button "btn_start" opens <see cref="gameId"/> through the launcher.
/// Placed over the lobby in developer mode only.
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

    protected override void OnHide() => btn_start?.OnClick.RemoveListener(_start);
}
