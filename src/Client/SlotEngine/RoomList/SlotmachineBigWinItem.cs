namespace Cardlume.SlotEngine;

/// <summary>One big win of the feed: the machine's icon, the coins won in short form and the winner's shortened nickname.</summary>
public sealed class SlotmachineBigWinItem : Component
{
    public const string ICON_NAME = "slotmachine_icon/{0}";

    public RawImage? icon;
    public Text? tf_coin;
    public Image? bg_coin;
    public Text? tf_name;
    public Image? bg_name;

    /// <summary>Fills the entry; an old entry (<paramref name="isDepth"/>) draws above the new ones.</summary>
    public void Init(S_SlotmachineBigWinData data, bool isDepth)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (icon is not null && SlotMachineId.TexturePath(ICON_NAME, data.gameId) is { } address)
        {
            var picture = icon;
            picture.Node.SetActive(false);
            StartRoutine(BundleManager.ProcessDisplayTexture(picture, address, () => picture.Node.SetActive(true)));
        }
        if (tf_coin is not null)
        {
            tf_coin.Content = StringUtil.ParseMoney(data.winCoin);
        }
        if (tf_name is not null)
        {
            tf_name.Content = StringUtil.GetShortID(data.playerNickname);
        }
        if (isDepth)
        {
            SavedDepth();
        }
    }

    /// <summary>Whether the entry draws above the entries without raised depths.</summary>
    public bool isRaised;

    /// <summary>
    /// The raised depths: the entry draws above the new ones. The canvas draws siblings in order, so a raised entry
    /// moves behind its siblings in the tree; the feed puts the order back when it lays the grid out again.
    /// </summary>
    public void SavedDepth()
    {
        isRaised = true;
        Node.SetAsLastSibling();
    }

    protected override void OnWake()
    {
        icon = Node.Find("icon")?.GetComponent<RawImage>();
        tf_coin = Node.Find("coin/text")?.GetComponent<Text>();
        bg_coin = Node.Find("coin/bg")?.GetComponent<Image>();
        tf_name = Node.Find("name/text")?.GetComponent<Text>();
        bg_name = Node.Find("name/bg")?.GetComponent<Image>();
    }
}
