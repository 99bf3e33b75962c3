namespace Cardlume.Dating;

/// <summary>
/// The goods panel of the profile's common page: chips and coins held and in the safe, and rubies, from the
/// player's store, redrawn when the store changes. The limit labels stay hidden, and so do the total labels:
/// beside the held and safe figures, an uncaptioned sum only repeats the held figure while the safe is empty.
/// </summary>
public sealed class UIProfileHaveAsset : Component
{
    public Text? tf_chip;
    public Text? tf_chipTotal;
    public Text? tf_chipSafe;
    public Text? tf_chipLimit;
    public Text? tf_coin;
    public Text? tf_coinTotal;
    public Text? tf_coinSafe;
    public Text? tf_coinLimit;
    public Text? tf_ruby;
    public P_PlayerInfo? info;
    public PlayerData? playerData;

    private Action? _onChange;

    public void Display()
    {
        if (playerData is not { } data)
        {
            return;
        }
        Set(tf_chip, StringUtil.ParseMoney(data.chip));
        Set(tf_chipSafe, StringUtil.ParseMoney(data.chipSafe));
        Set(tf_coin, StringUtil.ParseMoney(data.coin));
        Set(tf_coinSafe, StringUtil.ParseMoney(data.coinSafe));
        Set(tf_ruby, StringUtil.ParseMoney(data.ruby));
    }

    protected override void OnWake()
    {
        playerData = WebServerData.GetInstance().playerData;
        tf_chip = ProfileHistory.Label(Node, "chip/tf_chip");
        tf_chipTotal = ProfileHistory.Label(Node, "chip/tf_chipTotal");
        tf_chipTotal?.Node.SetActive(false);
        tf_chipSafe = ProfileHistory.Label(Node, "chip/tf_chipSafe");
        tf_chipLimit = ProfileHistory.Label(Node, "chip/tf_chipLimit");
        tf_chipLimit?.Node.SetActive(false);
        tf_coin = ProfileHistory.Label(Node, "coin/tf_coin");
        tf_coinTotal = ProfileHistory.Label(Node, "coin/tf_coinTotal");
        tf_coinTotal?.Node.SetActive(false);
        tf_coinSafe = ProfileHistory.Label(Node, "coin/tf_coinSafe");
        tf_coinLimit = ProfileHistory.Label(Node, "coin/tf_coinLimit");
        tf_coinLimit?.Node.SetActive(false);
        tf_ruby = ProfileHistory.Label(Node, "ruby/tf_ruby");
        ProfileHistory.Write(Node, "txt_title", "scene_profile_common_possess_goods");
        ProfileHistory.Write(Node, "chip/txt_chip", "scene_profile_common_possess_chip");
        ProfileHistory.Write(Node, "chip/txt_bank_chip", "scene_profile_common_possess_bank_chip");
        ProfileHistory.Write(Node, "coin/txt_coin", "scene_profile_common_possess_coin");
        ProfileHistory.Write(Node, "coin/txt_bank_coin", "scene_profile_common_possess_bank_coin");
    }

    protected override void OnShow()
    {
        _onChange ??= Display;
        if (playerData is not null)
        {
            playerData.OnChangeData += _onChange;
        }
        Display();
    }

    protected override void OnHide()
    {
        if (playerData is not null && _onChange is not null)
        {
            playerData.OnChangeData -= _onChange;
        }
    }

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
