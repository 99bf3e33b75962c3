using Cardlume.Net;
using Cardlume.Social;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// The server harness: a developer panel of columns of buttons, each sending one web request, one friend request or
/// one game-server message through the program's own managers, so that replies feed the same stores and raise the
/// same popups. It signs in with a developer id ("dev:" and the typed id) and collects the player's own cards from the
/// table's messages, to offer them back in a card choice. The account deletion asks for a second press.
/// </summary>
public sealed partial class TestServer : DevPanel
{
    public const string SceneName = nameof(TestServer);
    public const string IdKey = "idpUserId";
    public const int FieldLength = 25;
    public const string ConfirmDelete = "DeleteAccount: press again to delete";

    public string idpUserId = "";
    public string friend_id = "";
    public string girl_id = "";
    public string invite_id = "";
    public int width;
    public int height;

    /// <summary>The player's own cards from game messages, in arrival order; none until the first that names the player.</summary>
    public List<CardType>? list_card;

    /// <summary>The deletion was pressed once; the next press of it sends, any other button disarms it.</summary>
    public bool deleteArmed;

    /// <summary>Why the last button sent nothing, shown under the first column; empty when it sent.</summary>
    public string notice = "";

    private GameServerIO? _io;
    private Action<GS2C_NOTI_GAME_START>? _onGameStart;
    private Action<GS2C_NOTI_DRAW_CARD>? _onDrawCard;

    protected override void OnWake()
    {
        width = 300;
        height = 64;
    }

    protected override void OnShow()
    {
        base.OnShow();
        idpUserId = KeyValueStore.Default.GetString(IdKey);
        InitSocket();
    }

    protected override void OnHide()
    {
        base.OnHide();
        RemoveSocket();
    }

    /// <summary>Subscribes the card collection to the game-server client; the subscriptions go with the scene.</summary>
    public void InitSocket()
    {
        RemoveSocket();
        _io = GameServerIO.GetInstance();
        _onGameStart ??= OnGameStart;
        _onDrawCard ??= OnDrawCard;
        _io.Subscribe(MessageId.GS2C_NotiGameStart, _onGameStart);
        _io.Subscribe(MessageId.GS2C_NotiDrawCard, _onDrawCard);
    }

    private void RemoveSocket()
    {
        if (_io.IsLive())
        {
            _io!.Unsubscribe(MessageId.GS2C_NotiGameStart, _onGameStart!);
            _io.Unsubscribe(MessageId.GS2C_NotiDrawCard, _onDrawCard!);
        }
        _io = null;
    }

    private static string OwnId => WebServerData.GetInstance().authData.userId ?? "";

    private void OnGameStart(GS2C_NOTI_GAME_START message)
    {
        for (int i = 0; i < message.PlayerInfosLength; i++)
        {
            if (message.PlayerInfos(i) is not { } player || player.PlayerId != OwnId)
            {
                continue;
            }
            list_card ??= new List<CardType>();
            for (int k = 0; k < player.CardsLength; k++)
            {
                list_card.Add(player.Cards(k).GetValueOrDefault().Card);
            }
        }
    }

    // A deal can come before any game start (a table entered mid-game): it starts the list.
    private void OnDrawCard(GS2C_NOTI_DRAW_CARD message)
    {
        for (int i = 0; i < message.CardInfosLength; i++)
        {
            if (message.CardInfos(i) is not { } info || info.PlayerId != OwnId)
            {
                continue;
            }
            list_card ??= new List<CardType>();
            for (int k = 0; k < info.CardsLength; k++)
            {
                list_card.Add(info.Cards(k).GetValueOrDefault().Card);
            }
        }
    }
}
