using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Quenzor.Protocol;

namespace Cardlume.CardLobby;

/// <summary>
/// The coin label "text" of the Blackjack, Baccarat and slot screens: while shown it follows the current game's
/// coin (the game server's balance at a Blackjack or Baccarat table, the machine's credit at a slot machine).
/// </summary>
public sealed class ViewInGameCoin : Component
{
    public Text? tf;

    private GameType _listened;
    private Action<long>? _onCoin;
    private Action? _onCredit;

    /// <summary>The amount shown for the current game type; 0 for a game without one.</summary>
    public static long Amount(GameType game) => game switch
    {
        GameType.BlackJack => BJ_GameData.GetInstance().GameServerCoin,
        GameType.Baccarat => BCR_NL_GameData.GetInstance().GameServerCoin,
        GameType.Slot => SlotMachineHooks.Current()?.Credit ?? 0,
        _ => 0,
    };

    public void Draw()
    {
        if (tf is not null)
        {
            tf.Content = StringUtil.GetCommaCustom(Amount(GameServerData.GetInstance().game_type));
        }
    }

    protected override void OnWake() => tf = Node.Find("text")?.GetComponent<Text>();

    protected override void OnShow()
    {
        _onCoin ??= _ => Draw();
        _onCredit ??= Draw;
        _listened = GameServerData.GetInstance().game_type;
        switch (_listened)
        {
            case GameType.BlackJack:
                BJ_GameData.GetInstance().OnChangeServerCoin += _onCoin;
                break;
            case GameType.Baccarat:
                BCR_NL_GameData.GetInstance().OnChangeServerCoin += _onCoin;
                break;
            case GameType.Slot:
                SlotMachineHooks.CreditChanged += _onCredit;
                break;
        }
        Draw();
    }

    // The subscription made at the showing is the one removed, even when the game type changed since.
    protected override void OnHide()
    {
        switch (_listened)
        {
            case GameType.BlackJack:
                BJ_GameData.GetInstance().OnChangeServerCoin -= _onCoin;
                break;
            case GameType.Baccarat:
                BCR_NL_GameData.GetInstance().OnChangeServerCoin -= _onCoin;
                break;
            case GameType.Slot:
                SlotMachineHooks.CreditChanged -= _onCredit;
                break;
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _onCoin = null;
        _onCredit = null;
    }
}
