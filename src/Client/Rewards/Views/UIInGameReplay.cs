namespace Cardlume.Rewards;

/// <summary>
/// The replay speed button: normal speed ("x1") and triple speed ("x3"), switched by a tap. It leaves the game's
/// time scale at 1 whenever it is shown or hidden, so a replay left at triple speed never carries it into the next
/// scene, and shows "x1" again when a slot replay has played its last spin.
/// </summary>
public sealed class UIInGameReplay : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public const float Fast = 3f;

    public Button? btn_replay;
    public Node? x1;
    public Node? x3;

    private readonly Action _click;
    private readonly Action _finished;

    public UIInGameReplay()
    {
        _click = OnClick;
        _finished = OnFinishReplay;
    }

    protected override void OnWake()
    {
        btn_replay = Node.Find("btn_replay")?.GetComponent<Button>();
        x1 = btn_replay?.Node.Find("x1");
        x3 = btn_replay?.Node.Find("x3");
    }

    protected override void OnShow()
    {
        btn_replay?.OnClick.AddListener(_click);
        SlotMachineHooks.ReplayFinished += _finished;
        Time.TimeScale = 1f;
        Display();
    }

    protected override void OnHide()
    {
        btn_replay?.OnClick.RemoveListener(_click);
        SlotMachineHooks.ReplayFinished -= _finished;
        Time.TimeScale = 1f;
    }

    /// <summary>Normal speed becomes triple and triple normal; any other speed is left alone.</summary>
    public void OnClick()
    {
        if (Time.TimeScale == 1f)
        {
            Time.TimeScale = Fast;
        }
        else if (Time.TimeScale == Fast)
        {
            Time.TimeScale = 1f;
        }
        Display();
    }

    public void Display() => Show(Time.TimeScale == 1f);

    private void OnFinishReplay() => Show(true);

    private void Show(bool normal)
    {
        x1?.SetActive(normal);
        x3?.SetActive(!normal);
    }
}
