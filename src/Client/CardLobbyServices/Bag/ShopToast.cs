using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>The middle toast with a text of its own: one "TXT" entry handed to "pop_toastMiddle" after it is shown.</summary>
public static class ShopToast
{
    public static void Show(string text)
    {
        if (PopupManager.GetInstance() is { } manager && manager.Get(PopToastMiddle.TEMPLATE) is { } toast)
        {
            toast.SetActive(true);
            toast.GetComponent<PopToastMiddle>()?.Init([new P_Popup { type = "TXT", text = text }]);
        }
    }
}
