using Cardlume.CardRooms;

namespace Cardlume.CasinoShop;

/// <summary>
/// Not enough coins ("pop_insufficientCoin", server popup type "NEED_COIN"). At the Baccarat and Blackjack tables
/// it offers a single OK button that returns to the lobby, whatever buttons the record names.
/// </summary>
public sealed class PopInsufficientCoin : PopInsufficientGoods
{
    public const string TEMPLATE = "pop_insufficientCoin";


    protected override string AmountOption => "require_coin";

    public static PopInsufficientCoin? Create(P_Popup record)
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopInsufficientCoin>() is not { } popup)
        {
            return null;
        }
        popup.Init(record);
        return popup;
    }

    public override void Init(P_Popup record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (CardTables.IsCasinoTable(GameSceneManager.sceneName))
        {
            record.button = "OK=GAMEUI";
            record.link = "LOBBY";
        }
        base.Init(record);
    }
}
