using System.Numerics;

namespace Cardlume.Widgets;

/// <summary>
/// The server message popup ("pop_serverMsg"), reused for every record of a type without a dedicated popup.
/// Maintenance and low-version messages get the narrow message area, the taller background and the character
/// art; a channel message keeps the sizes and shows the art; any other the wide area without the art.
/// </summary>
public class PopServerMsg : PopServerBase
{
    public const float DEFAULT_LABEL_WIDTH = 550f;
    public const float DEFAULT_LABEL_HEIGHT = 184f;
    public const float DEAULT_BG_HEIGHT = 370f;
    public const float SPECIAL_LABEL_WIDTH = 447f;
    public const float SPECIAL_LABEL_HEIGHT = 184f;
    public const float SPECIAL_BG_HEIGHT = 400f;

    public Text? tf_msg;
    public Node? skeleton_char;

    /// <summary>Opens "pop_serverMsg" with the record; a scene without a popup manager shows nothing.</summary>
    public static void Open(P_Popup record)
    {
        if (PopupManager.GetInstance() is not { } manager)
        {
            return;
        }
        var popup = manager.Open(ServerPopupManager.POP_SERVER_MSG).GetComponent<PopServerMsg>()
            ?? throw new NullReferenceException($"The popup \"{ServerPopupManager.POP_SERVER_MSG}\" has no {nameof(PopServerMsg)}.");
        popup.Init(record);
    }

    /// <summary>Fills the popup, sets the message and the sizes by type, then announces the record.</summary>
    public override void Init(P_Popup record)
    {
        base.Init(record);
        if (tf_msg is not null)
        {
            tf_msg.Content = record.text ?? "";
        }
        switch (record.type)
        {
            case Consts.POPUP_MAINTENANCE:
            case Consts.POPUP_LOWVERSION:
                Resize(SPECIAL_LABEL_WIDTH, SPECIAL_LABEL_HEIGHT, SPECIAL_BG_HEIGHT);
                skeleton_char?.SetActive(true);
                break;
            case Consts.POPUP_CHANNEL:
                skeleton_char?.SetActive(true);
                break;
            default:
                Resize(DEFAULT_LABEL_WIDTH, DEFAULT_LABEL_HEIGHT, DEAULT_BG_HEIGHT);
                skeleton_char?.SetActive(false);
                break;
        }
        ServerPopupManager.GetInstance()?.OnInitPopup?.Invoke(record);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var body = Node.Find("body");
        tf_msg = body?.Find("tf_msg")?.GetComponent<Text>();
        skeleton_char = body?.Find("SkeletonCharacter");
    }

    // The background keeps its width.
    private void Resize(float labelWidth, float labelHeight, float bgHeight)
    {
        tf_msg?.Node.Rect.SetSize(new Vector2(labelWidth, labelHeight));
        sprite_bg?.Node.Rect.SetHeight(bgHeight);
    }
}
