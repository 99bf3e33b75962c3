namespace Cardlume.Net;

/// <summary>
/// Developer sample lists of server popups, for trying the server popup dispatcher without a server: hand one to
/// <c>ServerPopupManager.SystemPopAddList</c> and advance the queue. Nothing in the player's road calls them.
/// </summary>
public sealed partial class WebServerIO
{
    /// <summary>Three plain message popups, the second with two buttons, the third with a close button.</summary>
    public static List<P_Popup> TestPopupCommon() =>
    [
        new P_Popup { type = Consts.POPUP_TXT, title = "Notice", text = "A plain message with one button." },
        new P_Popup { type = Consts.POPUP_TXT, title = "Choice", text = "Two buttons.", button = "Later=CLOSE&Lobby=GAMEUI", link = "LOBBY" },
        new P_Popup { type = Consts.POPUP_TXT, title = "Closable", text = "A close button.", close = "Y" },
    ];

    /// <summary>A top toast and a middle toast.</summary>
    public static List<P_Popup> TestPopupToast() =>
    [
        new P_Popup { type = Consts.POPUP_TOAST_TOP, title = "Toast", text = "A toast at the top." },
        new P_Popup { type = Consts.POPUP_TOAST_MID, title = "Toast", text = "A toast in the middle." },
    ];

    /// <summary>A product offer to be kept on the device for an hour, with its product options.</summary>
    public static List<P_Popup> TestPopupSavedProduct() =>
    [
        new P_Popup
        {
            type = Consts.POPUP_SAVED_TYPE_PRDMADE,
            title = "Offer",
            text = "A product offer kept for an hour.",
            options = new Dictionary<string, string>
            {
                ["SAVE_SEC"] = "3600",
                ["POPUP_ID"] = Consts.POPUP_SAVED_ID_PRDMADE,
                [ProductPopupManager.PRD_ID] = "ruby_300",
                [ProductPopupManager.PRD_NAME] = "Ruby Pack",
                [ProductPopupManager.PRD_PRC] = "RUBY:300",
                [ProductPopupManager.PRD_IMG] = "https://127.0.0.1/prd/ruby_300.png",
            },
        },
    ];

    /// <summary>A product information popup and an image popup.</summary>
    public static List<P_Popup> TestPopupProduct() =>
    [
        new P_Popup
        {
            type = Consts.POPUP_PRD,
            title = "Product",
            text = "A product page.",
            options = new Dictionary<string, string>
            {
                [ProductPopupManager.PRD_ID] = "ruby_300",
                [ProductPopupManager.PRD_NAME] = "Ruby Pack",
                [ProductPopupManager.PRD_PRC] = "RUBY:300",
                [ProductPopupManager.PRD_IMG] = "https://127.0.0.1/prd/ruby_300.png",
            },
        },
        new P_Popup
        {
            type = Consts.POPUP_IMG,
            title = "Image",
            text = "An image popup.",
            options = new Dictionary<string, string> { [ProductPopupManager.PRD_IMG] = "https://127.0.0.1/img/banner.png" },
        },
    ];
}
