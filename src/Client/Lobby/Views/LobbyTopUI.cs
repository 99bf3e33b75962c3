using System.Numerics;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby's top bar ("CC/TopUI"): the profile button, the bar's world position (where the toasts appear
/// outside the slot machines), and the first creation of the level tooltip.
/// </summary>
public sealed class LobbyTopUI : Component
{
    public const string TooltipPath = "LevelVip_Tooltip";

    private static readonly SessionValue<Vector3> s_posSession = new(static () => Vector3.Zero);

    /// <summary>The world position of the top bar created last.</summary>
    public static Vector3 pos
    {
        get => s_posSession.Value;
        set => s_posSession.Value = value;
    }

    public Button? btn_profile;
    public LobbyTopUI_Tooltip? tooltip;

    private Action? _onClickProfile;

    /// <summary>Opens the profile popup.</summary>
    public void OnClickProfile()
    {
        LobbyHooks.OpenProfile(-1);
        SoundManager.GetInstance().PlaySFXBundle("EffectLobbyProfile", 1f, false, null);
    }

    protected override void OnWake()
    {
        btn_profile = Node.Find("btn_profile")?.GetComponent<Button>();
        tooltip = Node.Find(TooltipPath)?.GetComponent<LobbyTopUI_Tooltip>();
        // The tooltip registers itself when it is created, and hides itself again.
        if (!LobbyTopUI_Tooltip.GetInstance().IsLive() && tooltip is not null)
        {
            tooltip.Node.SetActive(true);
        }
        pos = Node.Position;
    }

    // The bar is laid out after the wake step, and again when the window changes size: the position the
    // toasts hang from follows the laid-out bar.
    protected override void OnLateFrame() => pos = Node.Position;

    protected override void OnShow()
    {
        _onClickProfile ??= OnClickProfile;
        btn_profile?.OnClick.AddListener(_onClickProfile);
    }

    protected override void OnHide() => btn_profile?.OnClick.RemoveListener(_onClickProfile!);
}
