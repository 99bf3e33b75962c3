using Quenzor.Protocol;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>The message that a table is not open in this client yet: the common popup with one button.</summary>
public static class TableNotOpenMessage
{
    public const string TitleKey = "pop_table_not_open_title";
    public const string TextKey = "pop_table_not_open_msg";

    /// <summary>Tells the player; nothing when the scene has no popups.</summary>
    public static void Show(GameType gameType, string scene)
    {
        Log.Info("Table not in this build: " + scene);
        if (PopupManager.GetInstance() is not null)
        {
            PopCommon.Create(LocalizingManager.GetStr(TitleKey), LocalizingManager.GetStr(TextKey), "", "", false, false);
        }
    }
}
