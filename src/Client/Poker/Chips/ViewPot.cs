using Cardlume.CardRooms;

namespace Cardlume.Poker;

/// <summary>
/// The pot and the amount to call as short money texts in the channel's money, with an effect (and its sound,
/// once) while the pot is at least the channel's big-pot threshold.
/// </summary>
public sealed class ViewPot : Component
{
    public Text? tf_pot;
    public Text? tf_call;
    public Node? fx;

    private long _pot;
    private long _call;

    public long pot
    {
        get => _pot;
        set
        {
            _pot = value;
            Display();
        }
    }

    /// <summary>The amount to call; never below 0.</summary>
    public long call
    {
        get => _call;
        set
        {
            _call = Math.Max(0, value);
            Display();
        }
    }

    protected override void OnWake()
    {
        tf_pot = Node.Find("tf_pot")?.GetComponent<Text>();
        tf_call = Node.Find("tf_call")?.GetComponent<Text>();
        fx = Node.Find("fx");
    }

    protected override void OnShow()
    {
        if (tf_pot is not null)
        {
            tf_pot.Content = "";
        }
        if (tf_call is not null)
        {
            tf_call.Content = "";
        }
        fx?.SetActive(false);
    }

    private void Display()
    {
        var channels = ChannelData.GetInstance();
        var row = channels.GetData(channels.str_channel);
        string asset = row is null ? ChannelData.CHIP : channels.MoneyTypeToAssetType(row.MT);
        if (tf_pot is not null)
        {
            tf_pot.Content = StringUtil.ParseMoney(_pot, asset);
        }
        if (tf_call is not null)
        {
            tf_call.Content = StringUtil.ParseMoney(_call, asset);
        }
        if (fx is null)
        {
            return;
        }
        if (row is null)
        {
            fx.SetActive(false);
            return;
        }
        if (_pot >= row.POTFX)
        {
            if (!fx.ActiveSelf)
            {
                fx.SetActive(true);
                SoundManager.GetInstance().PlaySFXBundle(PokerSounds.SFX_POTFX, 1f, false, null);
            }
        }
        else if (fx.ActiveSelf)
        {
            fx.SetActive(false);
        }
    }
}
