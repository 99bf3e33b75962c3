using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.EndToEnd;

/// <summary>The card lobby bag's card pack page against the stand-in: the packs it keeps, one chosen and kept, an unheld one refused.</summary>
public sealed class BagCardPackRoadTests : IDisposable
{
    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void The_card_page_lists_the_servers_packs_and_only_a_held_pack_is_kept_by_the_server()
    {
        _road.SignIn();
        var pointer = ScriptedInput.Install();
        bool refreshed = false;
        WebServerManager.GetInstance()!.Lobby(false).OnComplete += _ => refreshed = true;
        _road.StepUntil(() => refreshed, "the lobby data");
        Assert.NotNull(GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName));
        // A missing node or component makes the whole chain null, and null > 0 is false, so the
        // wait simply goes on until the list has a channel.
        _road.StepUntil(() => Scenes.FindNode(SceneLobbyLayout.RootName + "/SceneCardLobby/channel", includeInactive: true)?.GetComponent<UIChannel>()?.list_object.Count > 0, "the channel list");
        _road.Host.Step(2);
        _road.Tap(pointer, Scenes.FindNode(SceneLobbyLayout.RootName + "/SceneCardLobby/top/btn_bag", includeInactive: true)!);
        _road.StepUntil(() => PopupManager.GetInstance()!.Get(PopCardBag.TEMPLATE) is { ActiveSelf: true } shown
            && shown.Find("bag/pages/UiInboxMail")!.ActiveInHierarchy, "the bag on its mail page");
        // The bag asks for the mail first; its waiting screen takes every tap until the reply.
        _road.StepUntil(() => _road.Posted.Contains("ToS_MESSAGE_DATA") && PopupManager.GetInstance()!.Get(PopupManager.POP_DIMMED) is not { ActiveSelf: true }, "the bag's mail");
        _road.Host.StepSeconds(1);
        var bag = PopupManager.GetInstance()!.Get(PopCardBag.TEMPLATE)!;
        _road.Tap(pointer, bag.Find("bag/tab/06_card")!);
        _road.StepUntil(() => Rows(bag).Count == 2, "the card pack rows");

        var rows = Rows(bag);
        Assert.Equal(["기본 카드", "카드팩 1"], rows.Select(row => row.lbName!.Content));
        Assert.Equal("", rows[0].lbTime!.Content);
        // The starter pack's week began at sign-in: seven days, or a few seconds short of them.
        Assert.Contains(rows[1].lbTime!.Content, new[] { "6일", "7일" });
        Assert.True(rows[0].IsSelected);
        _road.Tap(pointer, rows[1].btnSelect!.Node);
        var userId = Road.Data.authData.userId!;
        _road.StepUntil(() => _road.Server.Server.Store.Settings.GetSetting(userId, "CARDPACK") == "CP01", "the choice kept at the server");
        // The choice moves the pack from index 1 to index 0, so the list is read again here; the
        // earlier rows still hold the old order.
        _road.StepUntil(() => Rows(bag).FirstOrDefault()?.lbName?.Content == "카드팩 1", "the chosen pack first");
        Assert.True(Rows(bag)[0].IsSelected);

        bool answered = false;
        bool refused = false;
        var unheld = WebServerManager.GetInstance()!.SendChangeSetting("CARDPACK", "CP02")!;
        unheld.OnComplete += _ => answered = true;
        unheld.OnTocError += _ => refused = true;
        // Waiting for either outcome lets a wrongly accepted pack fail at the assertion below
        // instead of running out the wait.
        _road.StepUntil(() => refused || answered, "the answer for a pack not held");
        _road.Host.StepSeconds(1);

        Assert.False(answered);
        Assert.Equal("CP01", _road.Server.Server.Store.Settings.GetSetting(userId, "CARDPACK"));
        Assert.Equal("CP01", Road.Data.settingData.cardpack);
        Assert.Equal("카드팩 1", Rows(bag)[0].lbName!.Content);
    }

    private static List<myCardItem> Rows(Node bag)
    {
        // Inactive children and those with a negative ItemIndex are skipped, and sorting by
        // ItemIndex makes the result independent of child order: children indexed 1, -1, 0 come
        // back as rows 0 and 1.
        var content = bag.Find("bag/pages/UiInboxCard/Scroll View/Viewport/Content")!;
        var rows = new List<(int Index, myCardItem Row)>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<LoopListViewItem>() is { ItemIndex: >= 0 } item && child.GetComponent<myCardItem>() is { } row)
            {
                rows.Add((item.ItemIndex, row));
            }
        }
        return rows.OrderBy(entry => entry.Index).Select(entry => entry.Row).ToList();
    }
}
