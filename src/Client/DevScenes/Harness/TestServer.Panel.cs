/*
 * Draws the harness panel and carries out its buttons in the same pass: a button call both shows
 * the button and reports a press, so each column method mixes layout with action. OnDevGui draws
 * the sign-in column each time and the other five only while the web connection is up. Nearly all
 * buttons go through Press, which resets the shared notice and deleteArmed before the action runs.
 * Web requests leave through Send, while friend, game and community actions go through their
 * managers.
 */
using System.Numerics;
using Cardlume.Net;
using Cardlume.Social;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

public sealed partial class TestServer
{
    /// <summary>The test dating character the dating column buys.</summary>
    public const string GirlProduct = "PGC03";

    protected override void OnDevGui()
    {
        FirstColumn();
        // Comparing with true also covers a missing manager, whose null result ends the panel
        // after the sign-in column.
        if (WebServerManager.GetInstance()?.IsConnected() != true)
        {
            return;
        }
        WebColumn();
        FriendColumn();
        GirlColumn();
        GameColumn();
        CommunityColumn();
    }

    /// <summary>
    /// Columns sit side by side at full screen height: with a width of 300, column 2 spans x from
    /// 600 to 900.
    /// </summary>
    private Rect Column(int index) => new(index * width, 0f, width, Screen.Height);

    // A button of the panel; pressing any other button than the deletion disarms the deletion.
    private bool Press(string label)
    {
        if (!DevGui.Button(label, width, height))
        {
            return false;
        }
        // Clearing happens before the caller's action, so a notice which that action sets stays up
        // until another press.
        notice = "";
        deleteArmed = false;
        return true;
    }

    /// <summary>
    /// Yields null and sends nothing when there is no WebServerIO instance; the callers here ignore
    /// the result.
    /// </summary>
    private static RequestObject? Send(object request) => WebServerIO.GetInstance()?.Request(request, true);

    private void FirstColumn()
    {
        DevGui.BeginArea(Column(0));
        // The returned text is stored and passed in again on the next draw, which is how typing
        // persists.
        idpUserId = DevGui.TextField(idpUserId, FieldLength, width, height);
        if (Press("Check"))
        {
            Send(new ToS_HELLO { store = "playstore", version = "1.0" });
        }
        if (Press("InitProcess"))
        {
            InitProcess();
        }
        // Drawn after the buttons, so a notice set by InitProcess above shows in the same pass,
        // while one set by a later column waits for the next draw.
        if (notice.Length > 0)
        {
            DevGui.Label(notice, width, height);
        }
        DevGui.EndArea();
    }

    /// <summary>Signs in with the typed developer id; an empty id sends nothing.</summary>
    public void InitProcess()
    {
        if (idpUserId.Length == 0)
        {
            notice = "Type a test id first.";
            return;
        }
        // Stored before the manager is looked up, so the id is kept even if no sign-in starts;
        // OnShow reads it back under the same key.
        KeyValueStore.Default.SetString(IdKey, idpUserId);
        if (WebServerManager.GetInstance() is { } web)
        {
            web.IdpUserId = GameServerData.GetTestIDP(idpUserId);
            web.InitProcess(null, "");
        }
    }

    private void WebColumn()
    {
        DevGui.BeginArea(Column(1));
        DevGui.Label("Web", width, height);
        if (Press("Lobby"))
        {
            Send(new ToS_LOBBY());
        }
        if (Press("PlayerInfo"))
        {
            Send(new ToS_PLAYER_INFO { type = "SELF" });
        }
        Press("SendMessage");
        if (Press("MessageList"))
        {
            Send(new ToS_MESSAGE_DATA());
        }
        if (Press("AcceptMessage"))
        {
            Send(new ToS_ACCEPT_MESSAGE { msgId = "" });
        }
        if (Press("Payment"))
        {
            Send(new ToS_CHECK_STOREPRODUCT { productId = "" });
        }
        if (Press("Event"))
        {
            Send(new ToS_EVENT { eventId = "", eventVal = "" });
        }
        if (Press("CouponReward"))
        {
            Send(new ToS_COUPON { couponCode = "" });
        }
        DeleteButton();
        if (Press("Safebox"))
        {
            Send(new ToS_SAFEBOX { move = "COIN_TO_SAFE", amount = 100 });
        }
        if (Press("ChangeProfile"))
        {
            // The new nickname is the player's own user id, or an empty string when none is known.
            WebServerManager.GetInstance()?.SendChangeSetting("NICKNAME", OwnId);
        }
        if (Press("JackpotInfo"))
        {
            Send(new ToS_JACKPOT_INFO());
        }
        if (Press("GetRouletteInfo"))
        {
            RouletteManager.GetInstance().GetRouletteInfo();
        }
        if (Press("GetPlayRoulette(coin)"))
        {
            RouletteManager.GetInstance().GetPlayRoulette("COIN:100");
        }
        if (Press("GetPlayRoulette(ruby)"))
        {
            RouletteManager.GetInstance().GetPlayRoulette("RUBY:100");
        }
        DevGui.EndArea();
    }

    // Deleting the account cannot be taken back: the first press arms it, the second sends.
    private void DeleteButton()
    {
        // Calls DevGui.Button directly because Press would clear deleteArmed before it is read
        // below, and the second press would then only arm again.
        if (!DevGui.Button(deleteArmed ? ConfirmDelete : "DeleteAccount", width, height))
        {
            return;
        }
        notice = "";
        if (!deleteArmed)
        {
            deleteArmed = true;
            return;
        }
        // Disarmed before sending, so a further press has to arm the deletion again instead of
        // sending another request.
        deleteArmed = false;
        Send(new ToS_DELETE_ACCOUNT());
    }

    private void FriendColumn()
    {
        DevGui.BeginArea(Column(2));
        DevGui.Label("Web-Friend", width, height);
        friend_id = DevGui.TextField(friend_id, FieldLength, width, height);
        var friends = FriendManager.GetInstance();
        if (Press("Friend Info"))
        {
            friends.FriendInfo();
        }
        FriendAction("Friend Invite(id)", "REQUEST");
        FriendAction("Friend Invite Cancel(id)", "CANCEL");
        FriendAction("Friend Accept(id)", "ACCEPT");
        FriendAction("Friend Reject(id)", "REFUSE");
        FriendAction("Friend Delete(id)", "DELETE");
        FriendAction("Friend Gift(id)", "SENDGIFT");
        if (Press("Friend Search(id)") && HasFriendId())
        {
            friends.FriendSearch(friend_id);
        }
        DevGui.EndArea();
    }

    private void FriendAction(string label, string action)
    {
        // Press must stand first: it draws the button on each pass, and HasFriendId then runs only
        // on a real press. The other way round, an empty id would hide the button and write the
        // notice on each draw.
        if (Press(label) && HasFriendId())
        {
            FriendManager.GetInstance().FriendAction(action, friend_id);
        }
    }

    /// <summary>
    /// More than a test: on an empty id it also sets the notice, so call it only in answer to a
    /// press.
    /// </summary>
    private bool HasFriendId()
    {
        if (friend_id.Length > 0)
        {
            return true;
        }
        notice = "Type a friend id first.";
        return false;
    }

    private void GirlColumn()
    {
        DevGui.BeginArea(Column(3));
        DevGui.Label("Web-Girl", width, height);
        girl_id = DevGui.TextField(girl_id, FieldLength, width, height);
        if (Press("Buy"))
        {
            Buy();
        }
        Press("DatingAction(Try)");
        Press("DatingAction(Reset)");
        DevGui.EndArea();
    }

    /// <summary>Buys the test dating character at its listed price; without the product in the shop store nothing is sent.</summary>
    public void Buy()
    {
        // Price and options are both taken from the shop store's entry, so the request matches
        // what that store holds at the time of the press.
        if (!WebServerData.GetInstance().shopDatas.girlchar.TryGetValue(GirlProduct, out var product))
        {
            notice = GirlProduct + " is not in the shop's character list.";
            return;
        }
        Send(new ToS_PURCHASE_PRODUCT { productType = "GIRLCHAR", productId = GirlProduct, price = product.price, options = product.opts });
    }

    private void GameColumn()
    {
        DevGui.BeginArea(Column(4));
        DevGui.Label("GameServer", width, height);
        Press("(Web)EnterGame-Connect");
        // Checked on each draw, so the message buttons appear and vanish with the game-server
        // connection.
        if (GameServerIO.GetInstance().IsConnected)
        {
            var game = GameServerManager.GetInstance();
            if (Press("SendEnterGame"))
            {
                game.SendEnterGame();
            }
            if (Press("SendExitGame"))
            {
                game.SendAction(ActionType.ExitGame);
            }
            if (Press("SendStartGame"))
            {
                game.SendAction(ActionType.DecideStartGame);
            }
            if (Press("SendCard"))
            {
                SendCard();
            }
            Bet("SendBetting:Check", BettingType.Check);
            Bet("SendBetting:Half", BettingType.Half);
            Bet("SendBetting:Call", BettingType.Call);
            Bet("SendBetting:Die", BettingType.Die);
            Emotion("SendEmotion:HurryUp", EmotiType.TXT_4);
            Emotion("SendEmotion:Thank", EmotiType.TXT_1);
            Emotion("SendEmotion:Angry", EmotiType.TXT_7);
            if (Press("Close"))
            {
                game.Close();
            }
        }
        DevGui.EndArea();
    }

    /// <summary>Offers the first two collected cards back: the first to drop, the second to open.</summary>
    public void SendCard()
    {
        // The pattern fails for a null list as well as for a short one. Cards are in arrival
        // order, so a list of 314, 205, 313 sends 314 to drop and 205 to open. The list is not
        // changed, so another press offers the same two.
        if (list_card is not { Count: >= 2 } cards)
        {
            notice = "Fewer than two cards collected.";
            return;
        }
        GameServerManager.GetInstance().SendCard((int)cards[0], (int)cards[1]);
    }

    /// <summary>
    /// The second argument is 0 for each bet button, so only the type tells them apart.
    /// </summary>
    private void Bet(string label, BettingType type)
    {
        if (Press(label))
        {
            GameServerManager.GetInstance().SendBetting(type, 0);
        }
    }

    private void Emotion(string label, EmotiType type)
    {
        if (Press(label))
        {
            GameServerManager.GetInstance().SendEmotion((int)type);
        }
    }

    // The community server's client has no connection yet, so only its connect button shows, and it does nothing.
    private void CommunityColumn()
    {
        DevGui.BeginArea(Column(5));
        DevGui.Label("Communication Server", width, height);
        var community = CommunicationServerManager.GetInstance();
        // A null socketio counts as not connected, just like a closed one.
        if (community.socketio?.IsConnected != true)
        {
            if (Press("Connect"))
            {
                community.Connect();
            }
            // This early return closes the area itself, so that BeginArea still gets its matching
            // EndArea.
            DevGui.EndArea();
            return;
        }
        invite_id = DevGui.TextField(invite_id, FieldLength, width, height);
        if (Press("Login"))
        {
            community.SendLogin();
        }
        if (Press("UpdateStatus(LB)"))
        {
            community.SendUpdateStatus("LB");
        }
        if (Press("UpdateStatus(GR)"))
        {
            community.SendUpdateStatus("GR");
        }
        if (Press("GetFriendStatus"))
        {
            community.SendGetFriendStatus();
        }
        // With Press first, the button is drawn for an empty id too; pressing it then sends
        // nothing, but still clears the notice and disarms the deletion.
        if (Press("InviteGame") && invite_id.Length > 0)
        {
            community.SendInviteGame(invite_id, "", -1);
        }
        if (Press("HeartBeat"))
        {
            community.SendHeartBeat();
        }
        if (Press("Close"))
        {
            community.Close();
        }
        DevGui.EndArea();
    }
}
