using Cardlume.Widgets;

namespace Cardlume.CardLobby.Events;

/// <summary>
/// The server's framed picture popup ("pop_serverImg", entries of type "IMG"): the server popup's title and
/// buttons around the picture of the entry's "PRD_IMG" option, with a placeholder until the picture is cached.
/// An entry of another type hides the popup.
/// </summary>
public sealed class PopServerImg : PopServerBase
{
    public const string TEMPLATE = "pop_serverImg";
    public const string PRD_IMG = "PRD_IMG";

    public ImageLoader? imgLoader1;
    public ImageLoader? imgLoader2;
    public Node? image_notFound1;
    public Node? image_notFound2;

    /// <summary>Opens the popup with the entry.</summary>
    public static PopServerImg? Create(P_Popup entry)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopServerImg>();
        popup?.Init(entry);
        return popup;
    }

    public override void Init(P_Popup record)
    {
        base.Init(record);
        if (record.type != Consts.POPUP_IMG)
        {
            Node.SetActive(false);
            return;
        }
        var address = record.options?.GetValueOrDefault(PRD_IMG) ?? "";
        if (!ImageLoader.IsLocalImageOrDataBase(address))
        {
            image_notFound1?.SetActive(true);
        }
        imgLoader1?.Load(address, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        imgLoader1 = Node.Find("body/img1/imgLoader")?.GetComponent<ImageLoader>();
        imgLoader2 = Node.Find("body/img2/imgLoader")?.GetComponent<ImageLoader>();
        image_notFound1 = Node.Find("body/img1/imgRecommended");
        image_notFound2 = Node.Find("body/img2/imgRecommended");
        imgLoader1?.Node.SetActive(true);
        imgLoader2?.Node.SetActive(true);
        image_notFound1?.SetActive(false);
        image_notFound2?.SetActive(false);
    }
}
