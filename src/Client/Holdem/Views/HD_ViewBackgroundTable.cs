namespace Cardlume.Holdem;

/// <summary>
/// The table's frame: four corner pictures and two centre strips ("bg_centerUp", "bg_centerDown") that carry the
/// tile pattern of the player's chosen Hold'em colour ("01_textures/Pattern/img_table_tile_r", "_g", "_b").
/// </summary>
public sealed class HD_ViewBackgroundTable : Component
{
    public const string TEXTURE_FOLDER = "01_textures/Pattern/";

    public Image? bg_leftUp;
    public Image? bg_leftDown;
    public Image? bg_rightUp;
    public Image? bg_rightDown;
    public RawImage? bg_centerUp;
    public RawImage? bg_centerDown;

    private Action? _onChange;

    public static string GetBgType() => PlayerSettingData.GetInstance().BgHoldem;

    /// <summary>The tile texture's name for a colour code; null for another code.</summary>
    public static string? TileName(string? type) => type switch
    {
        "R" => "img_table_tile_r",
        "G" => "img_table_tile_g",
        "B" => "img_table_tile_b",
        _ => null,
    };

    /// <summary>Both centre strips take the chosen colour's tiles; another or an empty code changes nothing.</summary>
    public void Display()
    {
        if (TileName(GetBgType()) is not { } name || Resources.Load<Texture>(TEXTURE_FOLDER + name) is not { } texture)
        {
            return;
        }
        if (bg_centerUp is not null)
        {
            bg_centerUp.Texture = texture;
        }
        if (bg_centerDown is not null)
        {
            bg_centerDown.Texture = texture;
        }
    }

    public void OnChangeBackground() => Display();

    protected override void OnWake()
    {
        bg_leftUp = Node.Find("bg_leftUp")?.GetComponent<Image>();
        bg_leftDown = Node.Find("bg_leftDown")?.GetComponent<Image>();
        bg_rightUp = Node.Find("bg_rightUp")?.GetComponent<Image>();
        bg_rightDown = Node.Find("bg_rightDown")?.GetComponent<Image>();
        bg_centerUp = Node.Find("bg_centerUp")?.GetComponent<RawImage>();
        bg_centerDown = Node.Find("bg_centerDown")?.GetComponent<RawImage>();
    }

    protected override void OnShow()
    {
        _onChange ??= OnChangeBackground;
        PlayerSettingData.GetInstance().OnChangeBackground += _onChange;
        Display();
    }

    protected override void OnHide() => PlayerSettingData.GetInstance().OnChangeBackground -= _onChange;
}
