using Cardlume.Core.Art;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// One owned card pack of the bag: its back design, its name (the language file's "cardpack_name_" + id, the id
/// when the file has no name for it), its remaining time and the button that chooses it for the tables. The
/// pack in use shows the selected mark instead of the button. Choosing sends the settings change "CARDPACK"; the
/// settings reply redraws the page.
/// </summary>
public sealed class myCardItem : Component
{
    public const string SettingKey = "CARDPACK";

    public Node? objSelected;
    public Text? lbName;
    public Text? lbTime;
    public Button? btnSelect;

    /// <summary>The row's picture: the pack's back design.</summary>
    public Image? imgBack;
    public bool _isSelcted;
    public string _currKey = "";

    private Action? _apply;

    public bool IsSelected
    {
        get => _isSelcted;
        set
        {
            _isSelcted = value;
            objSelected?.SetActive(value);
            btnSelect?.Node.SetActive(!value);
        }
    }

    /// <summary>The text key of a card pack's name.</summary>
    public static string NameKey(string key) => "cardpack_name_" + key;

    /// <summary>The card pack's name in the client's language, or its id when the language file has no name for it.</summary>
    public static string DisplayName(string key) =>
        LocalizingManager.dic.TryGetValue(NameKey(key), out var name) && name.Length > 0 ? name : key;

    /// <summary>Seconds in their largest unit: "{0}일", "{0}시간", "{0}분" or "{0}초"; empty for none or a negative time.</summary>
    public static string getTime(long seconds)
    {
        if (seconds <= 0)
        {
            return "";
        }
        var left = TimeSpan.FromSeconds(seconds);
        return left.Days >= 1 ? left.Days + "일"
            : left.Hours >= 1 ? left.Hours + "시간"
            : left.Minutes >= 1 ? left.Minutes + "분"
            : left.Seconds + "초";
    }

    public void initItem()
    {
        _currKey = "";
        lbName?.Content = "";
        lbTime?.Content = "";
        IsSelected = false;
    }

    /// <summary>Shows a card pack: its name, its time (none for a pack kept for good) and whether it is in use.</summary>
    public void SetData(string key, long leftSec, string? current)
    {
        initItem();
        if (string.IsNullOrEmpty(key))
        {
            return;
        }
        _currKey = key;
        lbName?.Content = DisplayName(key);
        if (imgBack is not null)
        {
            imgBack.SpriteName = ArtNames.CardPack(key);
        }
        lbTime?.Content = getTime(leftSec);
        IsSelected = key == current;
    }

    public void onclickApply()
    {
        if (_currKey.Length == 0 || _isSelcted)
        {
            return;
        }
        WebServerManager.GetInstance()?.SendChangeSetting(SettingKey, _currKey);
    }

    protected override void OnWake()
    {
        objSelected ??= Node.Find("selected");
        imgBack ??= Node.Find("frame")?.GetComponent<Image>();
        lbName ??= Node.Find("name")?.GetComponent<Text>();
        lbTime ??= Node.Find("time")?.GetComponent<Text>();
        btnSelect ??= Node.Find("btnSelect")?.GetComponent<Button>();
        _apply ??= onclickApply;
        btnSelect?.OnClick.AddListener(_apply);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _apply = null;
    }
}
