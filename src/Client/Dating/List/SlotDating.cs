using Cardlume.Platform;

namespace Cardlume.Dating;

/// <summary>
/// One character of the dating list: its name and age on the name plate (bright while the character is held,
/// dimmed otherwise), how long it is still held, the mark of the lobby character, the partner label, and an alert
/// while a finished dating's reward waits or a new season costume arrived. A press raises <see cref="OnClick"/>.
/// </summary>
public sealed class SlotDating : Component
{
    public const string TEMPLATE = "02_template/Dating/slot_dating";

    public static readonly Color ActivePlate = Color.FromRgba32(183, 25, 163);
    public static readonly Color InactivePlate = Color.FromRgba32(74, 78, 109);
    public static readonly Color InactiveText = Color.FromRgba32(172, 175, 203);

    public Text? tf_title;
    public Text? tf_age;
    public Image? spr_title;
    public ViewDatingLeftSec? viewDatingLeftSec;
    public Node? objSelect;
    public Node? spr_collaboration;
    public Node? spr_alert;
    public Text? tf_costume;
    public Button? btn;
    public InteractionCharacter? interactionGirlChar;
    public BtnCostumeMini? btnCostumeMini;
    public GirlCharInfoData? data;

    private Action? _onPress;
    private Action? _displayAlert;
    private GirlCharInfoData? _watched;

    public event Action<Node>? OnClick;

    /// <summary>Makes a slot from its template under the parent.</summary>
    public static Node? Create(Node parent) => Resources.InstantiateTemplate(TEMPLATE, parent);

    public void Init(GirlCharInfoData record)
    {
        if (_watched is not null)
        {
            _watched.OnTimeout -= Display;
        }
        data = record;
        _watched = record;
        record.OnTimeout += Display;
        viewDatingLeftSec?.Init(record);
        btnCostumeMini?.Init(record);
        GetComponent<ViewCostumeChangeEffect>()?.Init(record);
        // A tap on the character chooses it as a press on the card does, once; later taps only click.
        interactionGirlChar?.SetClickEvent(Press);
        Display();
        DisplayAlert();
    }

    public void Display()
    {
        if (data is null)
        {
            return;
        }
        var row = data.config;
        var active = data.IsActive();
        var text = active ? Color.White : InactiveText;
        if (tf_title is not null)
        {
            tf_title.Content = row.NAME;
            tf_title.Color = text;
        }
        if (tf_age is not null)
        {
            tf_age.Content = LocalizingManager.GetStr("dating_age", row.AGE);
            tf_age.Color = text;
        }
        if (spr_title is not null)
        {
            spr_title.Color = active ? ActivePlate : InactivePlate;
        }
        if (tf_costume is not null)
        {
            tf_costume.Content = LocalizingManager.GetStr(CostumeItemManager.GetInstance().GetRowData(GirlCharManager.GetInstance().GetCostume(data.id_girl))?.NAME ?? "");
        }
        interactionGirlChar?.Init(data.id_girl, GirlCharManager.GetInstance().GetCostume(data.id_girl));
        objSelect?.SetActive(WebServerData.GetInstance().settingData.girlchar == data.id_girl);
        spr_collaboration?.SetActive(!string.IsNullOrEmpty(row.LABEL));
        viewDatingLeftSec?.Display();
    }

    /// <summary>Shows the alert while a dating of the character waits for its reward or a season costume is new.</summary>
    public void DisplayAlert()
    {
        if (data is null)
        {
            return;
        }
        spr_alert?.SetActive(HasDatingReward(data.id_girl) || StoredSettingsManager.IsAlertSeasonCostume(data.id_girl));
    }

    /// <summary>Whether a dating of the character is finished and its reward not yet collected.</summary>
    public static bool HasDatingReward(string id_girl)
    {
        var dating = DatingManager.GetInstance();
        var rows = dating.GetRowDatas(id_girl).Count;
        for (int i = 0; i < rows; i++)
        {
            if (dating.GetDatingState(id_girl, i) == DatingInfoData.STATE.COMPLETE)
            {
                return true;
            }
        }
        return false;
    }

    public void SetViewBubbleRight(bool right, int x) => interactionGirlChar?.SetViewBubbleRight(right, x);

    public void SetViewBubbleSpaceWidth(int w) => interactionGirlChar?.SetViewBubbleSpaceWidth(w);

    public void SetViewBubbleSpaceLeftPos(int x) => interactionGirlChar?.SetViewBubbleSpaceLeftPos(x);

    public void SetClickEvent(Action? callback) => interactionGirlChar?.SetClickEvent(callback);

    /// <summary>Kept for the list's callers: the slot's character does not follow the list's scrolling.</summary>
    public void SetScroll(bool scroll)
    {
    }

    /// <summary>Raises <see cref="OnClick"/> with the slot, as a press does.</summary>
    public void Press() => OnClick?.Invoke(Node);

    protected override void OnWake()
    {
        tf_title = Node.Find("ui/title/tf_title")?.GetComponent<Text>();
        tf_age = Node.Find("ui/title/tf_age")?.GetComponent<Text>();
        spr_title = Node.Find("ui/spr_title")?.GetComponent<Image>();
        viewDatingLeftSec = Node.Find("ui/viewDatingLeftSec")?.GetComponent<ViewDatingLeftSec>();
        objSelect = Node.Find("ui/Select");
        spr_collaboration = Node.Find("ui/spr_collaboration");
        spr_alert = Node.Find("ui/spr_alert");
        tf_costume = Node.Find("ui/tf_costume")?.GetComponent<Text>();
        btn = GetComponent<Button>();
        interactionGirlChar = Node.Find("interactionGirlChar")?.GetComponent<InteractionCharacter>();
        btnCostumeMini = Node.Find("ui/btn_costumeMini")?.GetComponent<BtnCostumeMini>();
        spr_collaboration?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onPress ??= Press;
        _displayAlert ??= DisplayAlert;
        btn?.OnClick.AddListener(_onPress);
        WebServerData.GetInstance().costumeData.OnChange += _displayAlert;
    }

    protected override void OnHide()
    {
        if (_onPress is not null)
        {
            btn?.OnClick.RemoveListener(_onPress);
        }
        if (_displayAlert is not null)
        {
            WebServerData.GetInstance().costumeData.OnChange -= _displayAlert;
        }
        if (_watched is not null)
        {
            _watched.OnTimeout -= Display;
            _watched = null;
        }
    }
}
