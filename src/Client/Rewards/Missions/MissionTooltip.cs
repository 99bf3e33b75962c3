/*
 * Hides itself 0.1 seconds after a touch that lands on the UI. Showing the node arms the touch
 * check, OnFrame polls for the touch while armed, and hiding disarms it.
 */
namespace Cardlume.Rewards;

/// <summary>The mission screen's info tooltip: once shown, the next touch on the screen closes it (a moment later).</summary>
public sealed class MissionTooltip : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public const float HideDelay = 0.1f;

    public Text? tf_desc;
    public Text? tf_complete;
    public bool is_check_touch;

    private readonly Action _hide;

    public MissionTooltip() => _hide = () => Node.SetActive(false);

    protected override void OnWake()
    {
        tf_desc = Node.Find("bg/text1")?.GetComponent<Text>();
        tf_complete = Node.Find("bg/text2/txt")?.GetComponent<Text>();
        LocalizedLabel.Set(tf_desc, "r_scene_mission_tooltip_desc");
        LocalizedLabel.Set(tf_complete, "r_scene_mission_tooltip_reroll_desc");
    }

    protected override void OnShow() => is_check_touch = true;

    protected override void OnHide() => is_check_touch = false;

    protected override void OnFrame()
    {
        if (!is_check_touch || !Input.PointerDown || !EventSystem.IsPointerOverUI)
        {
            return;
        }
        // Disarmed before the timer starts, so further touches during the 0.1 second wait do not
        // start a second one. Only the next OnShow arms the check again.
        is_check_touch = false;
        StartRoutine(CommonCallback.SetTimeout(_hide, HideDelay));
    }
}
