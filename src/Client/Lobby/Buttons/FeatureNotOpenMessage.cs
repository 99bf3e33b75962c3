using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The message that what a lobby button opens is not in this client yet: the common popup with one button, so
/// that the press answers instead of doing nothing.
/// </summary>
public static class FeatureNotOpenMessage
{
    public const string TitleKey = "pop_table_not_open_title";
    public const string TextKey = "pop_feature_not_open_msg";

    /// <summary>Tells the player; nothing when the scene has no popups.</summary>
    public static void Show(string feature)
    {
        NotBuilt.Skip(feature, feature);
        if (PopupManager.GetInstance() is not null)
        {
            PopCommon.Create(LocalizingManager.GetStr(TitleKey), LocalizingManager.GetStr(TextKey), "", "", false, false);
        }
    }

    /// <summary>Fades to the lobby sub-screen when the lobby holds it, otherwise tells the player it is not open.</summary>
    public static void FadeToOrTell(string screen)
    {
        if (GameSceneManager.GetInstance()?.Get(screen) is null)
        {
            Show(screen);
            return;
        }
        LobbyScreens.FadeTo(screen);
    }
}
