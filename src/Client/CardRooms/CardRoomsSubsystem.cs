namespace Cardlume.CardRooms;

/// <summary>
/// The registration of the card rooms that the card tables share: the card tables' art and image font, the Baduki and Hold'em
/// room lists with their steps in the web layer's room-list reply, and the base layers' and the lobby's questions
/// about "the table of this game", answered from the tables' definitions (<see cref="CardTables"/>).
/// </summary>
public sealed class CardRoomsSubsystem : IClientSubsystem
{
    public string Name => "CardRooms";

    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        PokerArt.Install();
        ImageFontArt.Install();
        LoungeHooks.Clear = static () => LoungeGameManager.GetInstance()?.LoungeGameDataClear();
        LoungeHooks.MoveToPickedRoom = static () =>
        {
            if (LoungeGameManager.GetInstance() is not { ingameLounge: true } lounge)
            {
                return false;
            }
            lounge.LoungGameMoveRoomByRoomList();
            return true;
        };
        LoungeHooks.SetExitGame = static game =>
        {
            if (LoungeGameManager.GetInstance() is { } lounge)
            {
                lounge.exitGame = game;
            }
        };
        LoungeHooks.TabRow = LoungeTabsLayout.Row;
        CardRoomsRegistration.Register(registry);
        CardTables.Wire();
    }
}
