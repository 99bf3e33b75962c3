using System.Numerics;
using Cardlume.Core.Art;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// One owned dating character of the bag: its name from the character table (its id when the table does not know
/// it), as the dating list names it, its remaining time in one unit ("무제한" for a hold
/// without end), its picture (the character's bust, drawn by the dating feature's art) and the
/// button that makes it the player's character. The character in use shows the selected mark instead of the button.
/// Choosing sends the settings change "GIRLCHAR"; the settings reply redraws the page.
/// </summary>
public sealed class mygirlItem : Component
{
    public const float PictureWidth = 260f;

    public Text? lbName;
    public Text? lbRemainTime;
    public Button? btnApply;
    public Node? objSelected;
    public RawImage? imgGirl;
    public string _girlKey = "";
    public P_GirlChar? _data;
    public bool _isSelected;

    private Action? _apply;

    public bool isSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            objSelected?.SetActive(value);
            btnApply?.Node.SetActive(!value);
        }
    }

    /// <summary>The character's name in the character table, or its id when the table has no name for it.</summary>
    public static string DisplayName(string key) =>
        Net.GirlCharManager.GetInstance().GetRowData(key).NAME is { Length: > 0 } name ? name : key;

    /// <summary>
    /// The built-in picture of a character: "01_textures/shop/GCR{0}_ICN" with the key from its third character on,
    /// so keys that differ only in their first two characters share a picture. The art is generated from that name.
    /// </summary>
    public static string PictureName(string key) => "01_textures/shop/GCR" + (key.Length > 2 ? key[2..] : "") + "_ICN";

    public void init()
    {
        lbName?.Content = "";
        lbRemainTime?.Content = "";
        if (imgGirl is not null)
        {
            imgGirl.Enabled = false;
        }
        isSelected = false;
    }

    public void SetData(string key, P_GirlChar? data)
    {
        _girlKey = "";
        _data = null;
        if (string.IsNullOrEmpty(key) || data is null)
        {
            init();
            return;
        }
        _girlKey = key;
        _data = data;
        lbName?.Content = DisplayName(key);
        // A hold without end reads as the dating list reads it.
        lbRemainTime?.Content = data.leftSec >= Dating.ViewDatingLeftSec.WithoutEndSeconds ? Dating.ViewDatingLeftSec.Unlimited : myCardItem.getTime(data.leftSec);
        if (imgGirl is not null)
        {
            imgGirl.Enabled = true;
            imgGirl.Texture = Sprites.Get(PictureName(key)).Texture;
            imgGirl.SetNativeSize();
            var rect = imgGirl.Node.Rect;
            rect.SizeDelta = new Vector2(PictureWidth, rect.SizeDelta.Y);
        }
        isSelected = key == WebServerData.GetInstance().settingData.girlchar;
    }

    public void onClickApply()
    {
        if (_girlKey.Length == 0 || _isSelected)
        {
            return;
        }
        WebServerManager.GetInstance()?.SendChangeSetting(SettingData.GIRLCHAR, _girlKey);
    }

    protected override void OnWake()
    {
        lbName ??= Node.Find("name")?.GetComponent<Text>();
        lbRemainTime ??= Node.Find("time/val")?.GetComponent<Text>();
        btnApply ??= Node.Find("btnApply")?.GetComponent<Button>();
        objSelected ??= Node.Find("selected");
        imgGirl ??= Node.Find("frame/girl")?.GetComponent<RawImage>();
        _apply ??= onClickApply;
        btnApply?.OnClick.AddListener(_apply);
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _apply = null;
    }
}
