using Cardlume.Core;

namespace Cardlume.Net;

/// <summary>
/// What the feature managers ask of the screens: the current scene, popups, toasts, the analytics counter and
/// the ads service. The entries of the subsystems owning those screens fill them at start-up; until then the
/// defaults below stand in. Main thread only.
/// </summary>
public static class ManagerHooks
{
    private static readonly Seam<Func<string>> s_currentSceneName = new(SceneLoadManager.GetCurrScene);
    private static readonly Seam<Action<string, string, string>> s_openCommon = new(static (title, msg, submit) => CommonPopup.Create(title, msg, submit, "", false, false));
    private static readonly Seam<Action<P_NoticeData>> s_openNotice = new(static _ => NotBuilt.Skip("pop_notice", "the notice popup"));
    private static readonly Seam<Action<string>> s_showToast = new(static _ => NotBuilt.Skip("Toast", "the lobby toast"));
    private static readonly Seam<Action<string>> s_countEvent = new(static name => Log.Info("Counted " + name + "."));
    private static readonly Seam<Action<string>> s_showRewardedVideo = new(static _ => NotBuilt.Skip("Rewarded video", "the ads service"));
    private static readonly Seam<Func<P_Popup, bool>> s_completeAdAccepts = new(static _ => true);
    private static readonly Seam<Action<P_Popup, AdvertisingManager.E_AD_TYPE>> s_openCompleteAd =
        new(static (_, kind) => NotBuilt.Skip("pop_completeAd " + kind, "the ad-complete popup"));
    private static readonly Seam<Action<string, string, int, string, string>> s_openInvite =
        new(static (_, _, _, _, _) => NotBuilt.Skip("Game invitation popup", "the game invitation popup"));

    /// <summary>The name of the scene the player is in.</summary>
    public static Func<string> CurrentSceneName
    {
        get => s_currentSceneName.Value;
        set => s_currentSceneName.Value = value;
    }

    /// <summary>Opens "pop_common" with a title, a text and one button label.</summary>
    public static Action<string, string, string> OpenCommon
    {
        get => s_openCommon.Value;
        set => s_openCommon.Value = value;
    }

    /// <summary>Opens a notice in the notice popup.</summary>
    public static Action<P_NoticeData> OpenNotice
    {
        get => s_openNotice.Value;
        set => s_openNotice.Value = value;
    }

    /// <summary>Shows a short toast text.</summary>
    public static Action<string> ShowToast
    {
        get => s_showToast.Value;
        set => s_showToast.Value = value;
    }

    /// <summary>Counts one analytics event by name.</summary>
    public static Action<string> CountEvent
    {
        get => s_countEvent.Value;
        set => s_countEvent.Value = value;
    }

    /// <summary>Shows a rewarded video for the kind's name.</summary>
    public static Action<string> ShowRewardedVideo
    {
        get => s_showRewardedVideo.Value;
        set => s_showRewardedVideo.Value = value;
    }

    /// <summary>Whether the ad-complete popup accepts a popup (see <see cref="OpenCompleteAd"/>).</summary>
    public static Func<P_Popup, bool> CompleteAdAccepts
    {
        get => s_completeAdAccepts.Value;
        set => s_completeAdAccepts.Value = value;
    }

    /// <summary>Opens "pop_completeAd" for a popup with the ad kind.</summary>
    public static Action<P_Popup, AdvertisingManager.E_AD_TYPE> OpenCompleteAd
    {
        get => s_openCompleteAd.Value;
        set => s_openCompleteAd.Value = value;
    }

    /// <summary>Opens the game invitation popup: inviter id, channel id, room index, avatar, nickname.</summary>
    public static Action<string, string, int, string, string> OpenInvite
    {
        get => s_openInvite.Value;
        set => s_openInvite.Value = value;
    }
}
