using Cardlume.Core.Art;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby's top bar: keeps the top bar's goods (coins, chips, rubies, vouchers) in step with the
/// player store, and asks for the lobby data each time the lobby is shown unless a reply came just before.
/// </summary>
public sealed class LobbyTopBar : Component
{
    /// <summary>Child paths of the top bar's goods counters.</summary>
    public const string CoinPath = "top/coin/tf";
    public const string ChipPath = "top/chip/tf";
    public const string RubyPath = "top/ruby/tf";
    public const string VoucherPath = "top/voucher/tf";

    public Text? tf_coin;
    public Text? tf_chip;
    public Text? tf_ruby;
    public Text? tf_voucher;

    private Action? _onChange;

    protected override void OnWake()
    {
        tf_coin = Node.Find(CoinPath)?.GetComponent<Text>();
        tf_chip = Node.Find(ChipPath)?.GetComponent<Text>();
        tf_ruby = Node.Find(RubyPath)?.GetComponent<Text>();
        tf_voucher = Node.Find(VoucherPath)?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        _onChange ??= RefreshGoods;
        WebServerData.GetInstance().playerData.OnChangeData += _onChange;
        RefreshGoods();
        WebServerManager.GetInstance()?.AutoLobbyCall();
    }

    protected override void OnHide()
    {
        WebServerData.GetInstance().playerData.OnChangeData -= _onChange;
    }

    /// <summary>Writes the player's goods into the top bar in the money format.</summary>
    public void RefreshGoods()
    {
        var player = WebServerData.GetInstance().playerData;
        Set(tf_coin, player.coin);
        Set(tf_chip, player.chip);
        Set(tf_ruby, player.ruby);
        Set(tf_voucher, player.voucher);
    }

    private static void Set(Text? text, long value)
    {
        if (text is not null)
        {
            text.Content = StringUtil.ParseMoney(value);
        }
    }

    /// <summary>The sprite of each counter, in the order of the top bar.</summary>
    public static readonly (string Name, string Icon)[] Goods =
    [
        ("coin", ArtNames.Coin),
        ("chip", ArtNames.Chip(1000)),
        ("ruby", ArtNames.Ruby),
        ("voucher", ArtNames.Voucher),
    ];
}
