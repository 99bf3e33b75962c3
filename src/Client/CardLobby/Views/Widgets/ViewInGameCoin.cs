using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.CardLobby;

/// <summary>
/// The coin label "text" of the Blackjack, Baccarat and slot screens: while shown it follows the current game's
/// coin (the coin of the card table's definition, such as the game server's balance at a Blackjack or Baccarat
/// table; the machine's credit at a slot machine).
/// </summary>
public sealed class ViewInGameCoin : Component
{
    public Text? tf;

    private InGameCoin? _listened;
    private bool _listenedCredit;
    private Action<long>? _onCoin;
    private Action? _onCredit;

    /// <summary>The amount shown for the current game type; 0 for a game without one.</summary>
    public static long Amount(GameType game) => game == GameType.Slot
        ? SlotMachineHooks.Current()?.Credit ?? 0
        : CardTables.Get(game)?.Coin?.Amount() ?? 0;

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
        var game = GameServerData.GetInstance().game_type;
        _listenedCredit = game == GameType.Slot;
        _listened = _listenedCredit ? null : CardTables.Get(game)?.Coin;
        if (_listenedCredit)
        {
            SlotMachineHooks.CreditChanged += _onCredit;
        }
        _listened?.Listen(_onCoin);
        Draw();
    }

    // The subscription made at the showing is the one removed, even when the game type changed since.
    protected override void OnHide()
    {
        if (_listenedCredit)
        {
            SlotMachineHooks.CreditChanged -= _onCredit;
        }
        _listened?.Unlisten(_onCoin!);
        _listened = null;
        _listenedCredit = false;
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _onCoin = null;
        _onCredit = null;
        _listened = null;
        _listenedCredit = false;
    }
}
