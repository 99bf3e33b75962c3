using Cardlume.Core.Art;

namespace Cardlume.Lobby;

/// <summary>The goods counters of the lobby's top bar (coins, vouchers, rubies, chips), kept in step with the player store.</summary>
public sealed class LobbyTopBar : Component
{
    /// <summary>Child paths of the top bar's goods counters.</summary>
    public const string CoinPath = "goods/coin/tf";
    public const string ChipPath = "goods/chip/tf";
    public const string RubyPath = "goods/ruby/tf";
    public const string VoucherPath = "goods/voucher/tf";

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
        ("voucher", ArtNames.Voucher),
        ("ruby", ArtNames.Ruby),
        ("chip", ArtNames.Chip(1000)),
    ];
}
