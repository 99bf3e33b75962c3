using Cardlume.Core;

namespace Cardlume.Net;

/// <summary>
/// What the feature managers ask of the screens: the current scene, popups, toasts, the analytics counter and
/// the ads service. Screens put their own in place at start-up; until then the defaults below stand in.
/// Main thread only.
/// </summary>
public static class ManagerHooks
{
    /// <summary>The name of the scene the player is in.</summary>
    public static Func<string> CurrentSceneName { get; set; } = SceneLoadManager.GetCurrScene;

    /// <summary>Opens "pop_common" with a title, a text and one button label.</summary>
    public static Action<string, string, string> OpenCommon { get; set; } =
        static (title, msg, submit) => PopCommon.Create(title, msg, submit, "", false, false);

    /// <summary>Opens a notice in the notice popup.</summary>
    public static Action<P_NoticeData> OpenNotice { get; set; } = static _ => Log.Info("A notice was read; no notice popup is wired.");

    /// <summary>Shows a short toast text.</summary>
    public static Action<string> ShowToast { get; set; } = static _ => { };

    /// <summary>Counts one analytics event by name.</summary>
    public static Action<string> CountEvent { get; set; } = static name => Log.Info("Counted " + name + ".");

    /// <summary>Shows a rewarded video for the kind's name.</summary>
    public static Action<string> ShowRewardedVideo { get; set; } = static _ => Log.Info("No ads service is wired.");

    /// <summary>
    /// Whether the ad-complete popup accepts a popup, and opening "pop_completeAd" for it with the ad kind.
    /// </summary>
    public static Func<P_Popup, bool> CompleteAdAccepts { get; set; } = static _ => true;

    /// <inheritdoc cref="CompleteAdAccepts"/>
    public static Action<P_Popup, AdvertisingManager.E_AD_TYPE> OpenCompleteAd { get; set; } = static (_, _) => { };

    /// <summary>Opens the game invitation popup: inviter id, channel id, room index, avatar, nickname.</summary>
    public static Action<string, string, int, string, string> OpenInvite { get; set; } = static (_, _, _, _, _) => { };

    /// <summary>Puts every default back.</summary>
    public static void Reset()
    {
        CurrentSceneName = SceneLoadManager.GetCurrScene;
        OpenCommon = static (title, msg, submit) => PopCommon.Create(title, msg, submit, "", false, false);
        OpenNotice = static _ => Log.Info("A notice was read; no notice popup is wired.");
        ShowToast = static _ => { };
        CountEvent = static name => Log.Info("Counted " + name + ".");
        ShowRewardedVideo = static _ => Log.Info("No ads service is wired.");
        CompleteAdAccepts = static _ => true;
        OpenCompleteAd = static (_, _) => { };
        OpenInvite = static (_, _, _, _, _) => { };
    }
}
