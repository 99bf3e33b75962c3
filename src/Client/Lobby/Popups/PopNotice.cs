using System.Globalization;
using System.Numerics;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby-entry notice popup "pop_notice": a title with a downloaded picture or a scrolling text, up to two
/// server buttons and, for some notices, a hide-for-today toggle. One popup serves every notice: closing one
/// removes it from the notice queue and the next fills the same popup; after the last the server popup queue
/// goes on. Links open only as http or https addresses (the server popup dispatcher's rule).
/// </summary>
public sealed partial class PopNotice : PopupBase
{
    public const string TEMPLATE = "pop_notice";
    public const string TYPE_TXT = "TXT";
    public const string TYPE_IMG = "IMG";
    public const string DISPLAY_OFFOPT = "OFFOPT";
    public const string DISPLAY_ALWAYS = "ALWAYS";
    public const string DISPLAY_DAILY1 = "DAILY1";
    public const string DISPLAY_DELBTN = "DELBTN";
    public const float BG_IMG_POP = 600f;
    public const float BG_TEXT_POP = 500f;

    /// <summary>A picture larger than this (either way) sizes the background to itself.</summary>
    public const float ImageFitHeight = 280f;
    public const float ImageFitWidth = 772f;

    /// <summary>The room kept between a picture's edge and the panel's lower edge: the button row (its top 102 above the edge) and a gap.</summary>
    public const float PictureMargin = 114f;

    /// <summary>The server keys that open safe-box screens; a GAMEUI button with one leaves the popup open.</summary>
    public static readonly string[] KeepOpenLinks = ["SAFEBOX_CHIP", "GAME_UI.SAFEBOX_COIN"];

    public P_Popup data = new();
    public string option_id = "";
    public string option_type = "";
    public string option_display = "";
    public Text? tf_title;
    public Image? spr_bg;
    public Vector2 size_bg;
    public Node? spr_loading;
    public Image? spr_bgMsg;
    public ScrollRect? scrollView;
    public Text? tf_msg;
    public ImageLoader? imageLoader;
    public Node? grid_right_buttons;
    public Node? btn_right_1;
    public Node? btn_right_2;
    public Node? grid_middle_buttons;
    public Node? btn_middle_1;
    public Node? btn_middle_2;
    public Node? btn_close;
    public Toggle? toggle;
    public readonly List<string> list_str = new();
    public readonly List<Node> list_btn = new();
    public readonly Dictionary<Node, ButtonType> dic_action = new();

    private bool _created;
    private Action<Node>? _onButton;
    private Action<Node>? _onClose;
    private Action<bool>? _onToggle;
    private Action? _onImage;
    private Action? _closeThis;

    /// <summary>Fills the shown notice popup in place, or opens it with the record.</summary>
    public static PopNotice? Create(P_Popup record)
    {
        if (PopupManager.GetInstance() is not { } manager)
        {
            return null;
        }
        var node = manager.Get(TEMPLATE) is { ActiveInHierarchy: true } shown ? shown : manager.Open(TEMPLATE);
        var popup = node.GetComponent<PopNotice>()
            ?? throw new NullReferenceException($"The popup \"{TEMPLATE}\" has no {nameof(PopNotice)}.");
        popup.Init(record);
        return popup;
    }

    /// <summary>The popup record of a server notice (the notice store's conversion): an image notice carries its picture in the option "image" and no text.</summary>
    public static P_Popup NoticeDataToP_Popup(P_NoticeData notice) => NoticeDatas.ToNoticePopup(notice);

    /// <summary>Fills the popup with a notice: options, title, toggle, content by kind, then the buttons.</summary>
    public void Init(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        EnsureCreated();
        data = record;
        dic_action.Clear();
        record.title ??= "";
        record.button ??= "";
        if (record.options is { } options)
        {
            if (options.TryGetValue("id", out var id))
            {
                option_id = id;
            }
            if (options.TryGetValue("type", out var type))
            {
                option_type = type;
            }
            if (options.TryGetValue("display", out var display))
            {
                option_display = display;
            }
        }
        spr_loading?.SetActive(false);
        record.title = record.title.Replace("\\n", "\n", StringComparison.Ordinal);
        if (tf_title is not null)
        {
            tf_title.Content = record.title;
        }
        list_str.Clear();
        if (record.button.Length > 0)
        {
            list_str.AddRange(record.button.Split('&'));
        }
        ApplyDisplayOption();
        SizeWithoutImage();
        switch (option_type)
        {
            case TYPE_IMG:
                ShowImage();
                break;
            case TYPE_TXT:
                ShowMessage();
                break;
            default:
                ShowImage();
                ShowMessage();
                break;
        }
        SetButtons();
    }

    /// <summary>The back key moves on to the next notice, without a sound.</summary>
    public override void OnBack() => NextNotice();

    private bool ToggleShown => toggle is not null && toggle.Node.ActiveSelf;

    private void ApplyDisplayOption()
    {
        switch (option_display)
        {
            case DISPLAY_OFFOPT:
                toggle?.Node.SetActive(true);
                toggle?.SetIsOnWithoutNotify(false);
                break;
            case DISPLAY_DAILY1:
                if (option_id.Length > 0)
                {
                    WebServerData.GetInstance().noticeDatas.HideForToday(option_id);
                }
                toggle?.Node.SetActive(false);
                break;
            case DISPLAY_DELBTN:
                list_str.Insert(0, LocalizingManager.GetStr("r_pop_notice_delete") + "=" + nameof(ButtonType.DELETE));
                break;
            default:
                toggle?.Node.SetActive(false);
                break;
        }
    }

    private void ShowImage()
    {
        if (data.options is null || !data.options.TryGetValue("image", out var address) || string.IsNullOrEmpty(address))
        {
            return;
        }
        imageLoader?.Node.SetActive(true);
        spr_loading?.SetActive(true);
        spr_bg?.Node.Rect.SetSize(new Vector2(size_bg.X, BG_IMG_POP));
        spr_bgMsg?.Node.SetActive(false);
        scrollView?.Node.SetActive(false);
        imageLoader?.Load(address, true);
    }

    private void ShowMessage()
    {
        if (string.IsNullOrEmpty(data.text))
        {
            return;
        }
        if (tf_msg is not null)
        {
            tf_msg.Content = data.text;
        }
        scrollView?.Node.SetActive(true);
        spr_bgMsg?.Node.SetActive(true);
        imageLoader?.Node.SetActive(false);
    }

    private void OnImageComplete()
    {
        imageLoader?.Node.SetActive(true);
        spr_loading?.SetActive(false);
        var texture = imageLoader?.GetTexture()?.Texture;
        if (texture is not null && (texture.Height > ImageFitHeight || texture.Width > ImageFitWidth))
        {
            SizeToImage(texture.Width, texture.Height);
            return;
        }
        SizeWithoutImage();
    }

    private void OnImageFail() => spr_loading?.SetActive(false);

    private void SizeWithoutImage()
    {
        bool compact = list_str.Count == 0 && !ToggleShown;
        var size = compact ? new Vector2(size_bg.X, size_bg.Y - 100f) : size_bg;
        spr_bg?.Node.Rect.SetSize(new Vector2(MathF.Truncate(size.X), MathF.Truncate(size.Y)));
        float y = compact ? -38f : 7f;
        MoveMessageArea(y);
    }

    private void SizeToImage(float width, float height)
    {
        float w = width > size_bg.X ? size_bg.X + 28f : size_bg.X;
        // The picture stands centred on the panel: the panel is tall enough that it ends above the button row
        // (and below the title) with a gap, however tall the picture is.
        float h = MathF.Max(height > size_bg.Y ? size_bg.Y + 99f : size_bg.Y, height + 2f * PictureMargin);
        spr_bg?.Node.Rect.SetSize(new Vector2(MathF.Truncate(w), MathF.Truncate(h)));
    }

    // The message background and the scroll view move together, keeping the background's x and z.
    private void MoveMessageArea(float y)
    {
        if (spr_bgMsg is null)
        {
            return;
        }
        var at = spr_bgMsg.Node.LocalPosition;
        var moved = new Vector3(MathF.Truncate(at.X), y, MathF.Truncate(at.Z));
        spr_bgMsg.Node.LocalPosition = moved;
        if (scrollView is not null)
        {
            scrollView.Node.LocalPosition = moved;
        }
    }

    private void SetButtons()
    {
        list_btn.Clear();
        grid_right_buttons?.SetActive(false);
        grid_middle_buttons?.SetActive(false);
        bool right = ToggleShown;
        (right ? grid_right_buttons : grid_middle_buttons)?.SetActive(true);
        var first = right ? btn_right_1 : btn_middle_1;
        var second = right ? btn_right_2 : btn_middle_2;
        if (first is not null)
        {
            list_btn.Add(first);
        }
        if (second is not null)
        {
            list_btn.Add(second);
        }
        for (int i = 0; i < list_btn.Count; i++)
        {
            var button = list_btn[i];
            if (i >= list_str.Count)
            {
                button.SetActive(false);
                continue;
            }
            button.SetActive(true);
            var pair = list_str[i].Split('=');
            if (button.Find("tf")?.GetComponent<Text>() is { } label)
            {
                label.Content = pair[0];
            }
            dic_action[button] = pair.Length > 1 && ServerEnumText.TryParse<ButtonType>(pair[1], out var action) ? action : ButtonType.NONE;
        }
    }

    private void OnButton(Node button)
    {
        if (!dic_action.TryGetValue(button, out var action))
        {
            return;
        }
        var dispatcher = ServerPopupManager.GetInstance();
        switch (action)
        {
            case ButtonType.RESTART:
                PopServerBase.RestartClient();
                break;
            case ButtonType.QUIT:
                PopServerBase.Quit();
                break;
            case ButtonType.CLOSE:
                NextNotice();
                break;
            case ButtonType.GAMEUI:
                if (Array.IndexOf(KeepOpenLinks, data.link) < 0)
                {
                    Node.SetActive(false);
                }
                dispatcher?.ActionGameUI(data.link);
                break;
            case ButtonType.WEBVIEW:
                dispatcher?.ActionWebview(data.title, data.link);
                break;
            case ButtonType.LINK:
                dispatcher?.ActionLink(data.link);
                break;
            case ButtonType.EVENT:
                if (data.link == "EVT_LINKEDINVITE")
                {
                    Node.SetActive(false);
                }
                dispatcher?.ActionEvent(data.link);
                break;
            case ButtonType.DELETE:
                Node.SetActive(false);
                if (option_id.Length > 0)
                {
                    MessageManager.GetInstance().DeleteNoticeMessage(option_id);
                }
                break;
        }
    }

    private void OnCloseButton(Node _)
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        NextNotice();
    }

    // The shown notice leaves the queue; the dispatcher fills this popup with the next one, or closes it through
    // the continuation and lets the server popup queue go on when no other popup is open.
    private void NextNotice()
    {
        WebServerData.GetInstance().noticeDatas.RemoveFirstData();
        _closeThis ??= Close;
        if (ServerPopupManager.GetInstance() is { } dispatcher)
        {
            dispatcher.CheckEnterLobbyPopup(_closeThis);
            return;
        }
        Close();
    }

    private void OnToggle(bool on)
    {
        if (option_id.Length == 0)
        {
            return;
        }
        var notices = WebServerData.GetInstance().noticeDatas;
        if (on)
        {
            notices.HideForToday(option_id);
        }
        else
        {
            notices.ShowAgainToday(option_id);
        }
    }
}
