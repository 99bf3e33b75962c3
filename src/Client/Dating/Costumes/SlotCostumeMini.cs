using System.Globalization;
using Cardlume.CardRooms;

namespace Cardlume.Dating;

/// <summary>
/// One thumbnail of the costume strip: the costume's picture cut to its table rectangle, white when the player may
/// wear it and grey otherwise, the highlight of the chosen costume and its selection flash. A press reports the
/// thumbnail to the strip.
/// </summary>
public sealed class SlotCostumeMini : Component
{
    public const string TEMPLATE = "02_template/Dating/slot_costumeMini";

    public static readonly Color Unavailable = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The name of a costume not to be worn: greyed, yet light enough to read on its dark plate.</summary>
    public static readonly Color UnavailableName = new(0.7f, 0.7f, 0.72f, 1f);

    public RawImage? texture;
    public Node? spr;
    public Node? slotLight;
    public Node? fxSelected;
    public Button? btn;
    public Text? tf_name;
    public int index;
    public string id_girl = "";
    public string id_costume = "";
    public bool isEnable;

    private Action? _onPress;
    private Action? _shown;

    /// <summary>Raised with this thumbnail when it is pressed.</summary>
    public event Action<SlotCostumeMini>? OnPress;

    public static Node? Create(Node parent) => Resources.InstantiateTemplate(TEMPLATE, parent);

    /// <summary>
    /// The picture rectangle of a costume's "UV" text: four numbers joined by "-" read as x, width, y and height
    /// (an unreadable number is 0); null for any other count.
    /// </summary>
    public static Rect? ParseUv(string? uv)
    {
        var parts = (uv ?? "").Split('-');
        if (parts.Length != 4)
        {
            return null;
        }
        var v = new float[4];
        for (int i = 0; i < 4; i++)
        {
            _ = float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]);
        }
        return new Rect(v[0], v[2], v[1], v[3]);
    }

    /// <summary>
    /// A rectangle of the picture as fractions of it: one given in the picture's pixels (a number above 1, as the
    /// costume table writes its quarters, "256-256-0-256") is divided by the picture's size; fractions stay.
    /// </summary>
    public static Rect FitUv(Rect uv, int width, int height)
    {
        bool pixels = uv.X > 1f || uv.Y > 1f || uv.Width > 1f || uv.Height > 1f;
        return !pixels || width <= 0 || height <= 0
            ? uv
            : new Rect(uv.X / width, uv.Y / height, uv.Width / width, uv.Height / height);
    }

    /// <summary>
    /// The content address of a costume's picture, a picture drawn in code registered there first (the character as a
    /// bust in the costume's dress), as a downloaded one would stand there.
    /// </summary>
    public static string PictureAddress(string costume, string? skeleton)
    {
        var address = SlotCostume.GetFile(costume);
        var look = string.IsNullOrEmpty(skeleton) ? costume : skeleton;
        ContentCatalog.RegisterAsset(address, _ => new Texture(Path.GetFileNameWithoutExtension(address), CharacterPortraitArt.DrawCostume(look)));
        return address;
    }

    private Rect _uv;

    public void Init(int position, string girl, string costume)
    {
        index = position;
        id_girl = girl;
        id_costume = costume;
        slotLight?.SetActive(false);
        fxSelected?.SetActive(false);
        Display();
    }

    public void Display()
    {
        isEnable = false;
        var found = CostumeItemManager.GetInstance().GetRowData(id_costume);
        if (tf_name is not null)
        {
            // Until its picture arrives the costume is named.
            tf_name.Content = found is null ? "" : LocalizingManager.GetStr(found.NAME);
        }
        if (found is not { } row || ParseUv(row.UV) is not { } uv)
        {
            texture?.Node.SetActive(false);
            return;
        }
        if (texture is not null)
        {
            // Shown once its picture has loaded; until then the name stands alone.
            texture.Node.SetActive(false);
            texture.UvRect = uv;
            _uv = uv;
            _shown ??= () =>
            {
                if (texture?.Texture is { } picture)
                {
                    texture.UvRect = FitUv(_uv, picture.Width, picture.Height);
                }
                texture?.Node.SetActive(true);
            };
            StartRoutine(BundleManager.ProcessDisplayTexture(texture, PictureAddress(id_costume, row.SKELETON), _shown));
        }
        var data = WebServerData.GetInstance();
        isEnable = row.SPECIAL == "Y" ? data.costumeData.IsCostumeData(id_costume)
            : row.ATTR is "FREE" or "DEFAULT" ? data.girlCharData.IsGirlChar(id_girl)
            : DatingManager.GetInstance().GetDatingState(id_girl, index) is DatingInfoData.STATE.DEFUALT or DatingInfoData.STATE.RECEIVED;
        if (texture is not null)
        {
            texture.Color = isEnable ? Color.White : Unavailable;
        }
        if (tf_name is not null)
        {
            tf_name.Color = isEnable ? Color.White : UnavailableName;
        }
    }

    /// <summary>Shows or hides the highlight; switching it on replays the selection flash.</summary>
    public void Select(bool on)
    {
        slotLight?.SetActive(on);
        if (on)
        {
            fxSelected?.SetActive(false);
            fxSelected?.SetActive(true);
        }
    }

    public void Press() => OnPress?.Invoke(this);

    protected override void OnWake()
    {
        texture = Node.Find("texture")?.GetComponent<RawImage>();
        spr = Node.Find("spr");
        slotLight = Node.Find("slotLight");
        fxSelected = Node.Find("Fx_Slot_SelectedLight_01");
        btn = GetComponent<Button>();
        tf_name = Node.Find("tf_name")?.GetComponent<Text>();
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
