using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.EndToEnd;

/// <summary>The card lobby bag's character page against the stand-in: the characters it keeps, one chosen and kept.</summary>
public sealed class BagCharacterRoadTests : IDisposable
{
    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void The_character_page_lists_the_servers_characters_and_a_choice_is_kept_by_the_server()
    {
        _road.SignIn();
        var pointer = ScriptedInput.Install();
        bool refreshed = false;
        WebServerManager.GetInstance()!.Lobby(false).OnComplete += _ => refreshed = true;
        _road.StepUntil(() => refreshed, "the lobby data");
        Assert.NotNull(GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName));
        _road.StepUntil(() => Scenes.FindNode(SceneLobbyLayout.RootName + "/SceneCardLobby/channel", includeInactive: true)?.GetComponent<UIChannel>()?.list_object.Count > 0, "the channel list");
        _road.Host.Step(2);
        _road.Tap(pointer, Scenes.FindNode(SceneLobbyLayout.RootName + "/SceneCardLobby/top/btn_bag", includeInactive: true)!);
        _road.StepUntil(() => PopupManager.GetInstance()!.Get(PopCardBag.TEMPLATE) is { ActiveSelf: true } shown
            && shown.Find("bag/pages/UiInboxMail")!.ActiveInHierarchy, "the bag on its mail page");
        // The bag asks for the mail first; its waiting screen takes every tap until the reply.
        _road.StepUntil(() => _road.Posted.Contains("ToS_MESSAGE_DATA") && PopupManager.GetInstance()!.Get(PopupManager.POP_DIMMED) is not { ActiveSelf: true }, "the bag's mail");
        _road.Host.StepSeconds(1);
        var bag = PopupManager.GetInstance()!.Get(PopCardBag.TEMPLATE)!;
        _road.Tap(pointer, bag.Find("bag/tab/05_girl")!);
        // The exact count holds the test until the three characters are laid out; the names and
        // the tap on rows[2] below depend on it.
        _road.StepUntil(() => Rows(bag).Count == 3, "the character rows");

        var rows = Rows(bag);
        Assert.Equal(["하나", "유리", "세라"], rows.Select(row => row.lbName!.Content));
        _road.Tap(pointer, rows[2].btnApply!.Node);
        _road.StepUntil(() => _road.Server.Server.Store.Settings.GetSetting(Road.Data.authData.userId!, "GIRLCHAR") == "GCR02", "the choice kept at the server");
        // The store is checked first and the screen second, since the two are separate effects of
        // the tap; 세라 moves from index 2 to index 0, so the earlier rows no longer give the order.
        _road.StepUntil(() => Rows(bag).FirstOrDefault()?.lbName?.Content == "세라", "the chosen character first");

        Assert.True(Rows(bag)[0].isSelected);
        Assert.Equal("GCR02", Road.Data.settingData.girlchar);
    }

    private static List<mygirlItem> Rows(Node bag)
    {
        var content = bag.Find("bag/pages/UiInboxGirl/Scroll View/Viewport/Content")!;
        var rows = new List<(int Index, mygirlItem Row)>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            // Only active children that carry both components and an index of zero or more count
            // as rows; the index is kept because child order alone is not relied on for list
            // order.
            if (child.ActiveSelf && child.GetComponent<LoopListViewItem>() is { ItemIndex: >= 0 } item && child.GetComponent<mygirlItem>() is { } row)
            {
                rows.Add((item.ItemIndex, row));
            }
        }
        return rows.OrderBy(entry => entry.Index).Select(entry => entry.Row).ToList();
    }
}
