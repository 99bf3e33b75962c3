using System.Globalization;

namespace Cardlume.CardRooms;

/// <summary>
/// One costume of the costume inventory: its clear mark once its dating is finished or collected, the mark of the
/// costume the lobby character wears, and a press reporting the slot's position.
/// </summary>
public sealed class SlotCostume : Component
{
    public const string FORMAT_FILE = "Assets/AssetBundle/texture/character/{0}.png";

    public Node? spr_clear;
    public Node? objSelect;
    public RawImage? texture;
    public Text? tf_name;
    public Button? btn;
    public DatingInfoData? data;
    public string id_girl = "";
    public int index;

    private Action<int>? callBackClick;
    private Action? _onPress;

    /// <summary>The content address of a costume picture; the empty address (no picture) for an id that is not a plain name.</summary>
    public static string GetFile(string costumeId) =>
        ViewAvatar.IsPlainId(costumeId) ? string.Format(CultureInfo.InvariantCulture, FORMAT_FILE, costumeId) : "";

    public void Init(DatingInfoData record, string girl, int position)
    {
        data = record;
        id_girl = girl;
        index = position;
        Display();
        // The costume's picture, loaded once: shown when it has arrived.
        if (texture is not null && record.config?.COSTUME is { Length: > 0 } costume && GetFile(costume) is { Length: > 0 } file)
        {
            var picture = texture;
            picture.Node.SetActive(false);
            StartRoutine(BundleManager.ProcessDisplayTexture(picture, file, () => picture.Node.SetActive(picture.Texture is not null)));
        }
    }

    public void SetClickAction(Action<int> callback) => callBackClick = callback;

    public string GetGirlID() => id_girl;

    public int GetIndex() => index;

    public void Display()
    {
        if (data?.config is not { } row)
        {
            return;
        }
        var state = DatingManager.GetInstance().GetDatingState(id_girl, index);
        spr_clear?.SetActive(!string.IsNullOrEmpty(row.ID) && state is DatingInfoData.STATE.COMPLETE or DatingInfoData.STATE.RECEIVED);
        objSelect?.SetActive(WebServerData.GetInstance().settingData.girlchar == id_girl && GirlCharManager.GetInstance().GetCostume(id_girl) == row.COSTUME);
        if (tf_name is not null)
        {
            tf_name.Content = LocalizingManager.GetStr(CostumeItemManager.GetInstance().GetRowData(row.COSTUME)?.NAME ?? "");
        }
    }

    /// <summary>Reports the slot's position, as a press does.</summary>
    public void Press() => callBackClick?.Invoke(index);

    protected override void OnWake()
    {
        spr_clear = Node.Find("mask/spr_clear");
        objSelect = Node.Find("mask/Select");
        texture = Node.Find("mask/girl/texture")?.GetComponent<RawImage>();
        tf_name = Node.Find("tf_name")?.GetComponent<Text>();
        btn = GetComponent<Button>();
    }

    protected override void OnShow()
    {
        _onPress ??= Press;
        btn?.OnClick.AddListener(_onPress);
    }

    protected override void OnHide()
    {
        if (_onPress is not null)
        {
            btn?.OnClick.RemoveListener(_onPress);
        }
    }
}
