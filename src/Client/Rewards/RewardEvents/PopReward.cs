using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>
/// The reward events popup "pop_reward": a row per reward kind and the multiplier gauge. Over a game screen its
/// backdrop darkens the game; in the lobby it has none. Closed after the second instant reward collected on this
/// device it asks once for a store review.
/// </summary>
public sealed class PopReward : PopupBase
{
    public const string TEMPLATE = "pop_reward";

    private Button? _close;
    private Node? _backdrop;
    private Action? _onClose;

    public static PopReward? Create() => PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopReward>();

    public override void Close()
    {
        base.Close();
        if (StoredSettingsManager.HasKey(StoredSettingType.BRS_REWARD_EVENT_COUNT)
            && StoredSettingsManager.GetInt(StoredSettingType.BRS_REWARD_EVENT_COUNT) > 1
            && !InAppReviewManager.GetInstance.IsAlreadyReview)
        {
            InAppReviewManager.GetInstance.OpenReview();
        }
    }

    protected override void OnWake()
    {
        _close = Node.Find("body/top/close")?.GetComponent<Button>();
        _backdrop = Node.Find("body/bg");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _backdrop?.SetActive(GameSceneManager.sceneName != ServerPopupManager.LobbySceneName);
        _onClose ??= Close;
        _close?.OnClick.AddListener(_onClose);
    }

    protected override void OnHide()
    {
        base.OnHide();
        _close?.OnClick.RemoveListener(_onClose!);
    }
}
