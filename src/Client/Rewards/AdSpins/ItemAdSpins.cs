/*
 * Draws one board slot by switching paired child nodes on and off. Init stores the reward and
 * calls Display, while the three flags read and write the nodes' own active state, so no copy can
 * drift from the screen. Each of these goes through Find(), which looks the nodes up on first use,
 * so they work before OnWake has run.
 */
namespace Cardlume.Rewards;

/// <summary>One slot of the ad-spins board: a coin or voucher amount, the running highlight, the won-today mark and the win outline.</summary>
public sealed class ItemAdSpins : Component
{
    public string type = "";
    public long value;

    /// <summary>
    /// Set by the first lookup and not cleared; a node missing then stays null and its setters do
    /// nothing.
    /// </summary>
    private bool _found;
    private Node? bg_voucher;
    private Node? bg_coin;
    private Node? img_voucher;
    private Node? img_coin;
    private Text? tf_value;
    private Node? bg_winning;
    private Node? go_checked;
    private Node? fx_winning;

    public bool IsSelect
    {
        get => Find().bg_winning?.ActiveSelf ?? false;
        set => Find().bg_winning?.SetActive(value);
    }

    public bool IsChecked
    {
        get => Find().go_checked?.ActiveSelf ?? false;
        set => Find().go_checked?.SetActive(value);
    }

    public bool IsWinFx
    {
        get => Find().fx_winning?.ActiveSelf ?? false;
        set => Find().fx_winning?.SetActive(value);
    }

    public void Init(string type, long value)
    {
        this.type = type;
        this.value = value;
        Display();
    }

    public void Display()
    {
        Find();
        // A type that is neither voucher nor coin leaves the pictures as they were; the amount
        // below is still written.
        switch (type)
        {
            case PlayerData.VOUCHER:
                SetPair(true);
                break;
            case PlayerData.COIN:
                SetPair(false);
                break;
        }
        if (tf_value is not null)
        {
            tf_value.Content = StringUtil.ParseMoney(value);
        }
    }

    protected override void OnWake()
    {
        Find();
        IsWinFx = false;
    }

    /// <summary>
    /// PopAdSpins.WinEffect switches the outline off at its end, so a slot hidden mid-blink needs
    /// this to come back unlit.
    /// </summary>
    protected override void OnHide() => fx_winning?.SetActive(false);

    private void SetPair(bool voucher)
    {
        // Both pairs are written each time, so a slot that changes from voucher to coin does not
        // show two pictures.
        bg_voucher?.SetActive(voucher);
        img_voucher?.SetActive(voucher);
        bg_coin?.SetActive(!voucher);
        img_coin?.SetActive(!voucher);
    }

    private ItemAdSpins Find()
    {
        if (_found)
        {
            return this;
        }
        _found = true;
        bg_voucher = Node.Find("bg_voucher");
        bg_coin = Node.Find("bg_coin");
        img_voucher = Node.Find("img_voucher");
        img_coin = Node.Find("img_coin");
        tf_value = Node.Find("tf_value")?.GetComponent<Text>();
        bg_winning = Node.Find("bg_winning");
        go_checked = Node.Find("go_checked");
        fx_winning = Node.Find("Fx_Adspins_winning_outline");
        return this;
    }
}
