using Cardlume.Client.Tests.Lobby;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The betting bar's filter scene and the friend presence scene.</summary>
public sealed class PlayareaSceneTests : LobbyTest
{
    public PlayareaSceneTests() => SlotDeveloperMode.IsOn = true;

    private T Load<T>(string scene)
        where T : Component
    {
        Host.LoadScene(scene);
        Host.Step(2);
        return Scenes.FindFirst<T>()!;
    }

    public override void Dispose()
    {
        UIBettingList.SetFilter(TestPlayareaBottom.Filters[0]);
        base.Dispose();
    }

    [Theory]
    [InlineData(2, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(4, new[] { 1, 2, 8 })]
    public void A_filter_button_sets_the_allowed_betting_types_and_every_button_stays_usable(int button, int[] allowed)
    {
        var scene = Load<TestPlayareaBottom>(TestPlayareaBottom.SceneName);
        Assert.Equal("1", WebServerData.GetInstance().authData.userId);
        Assert.Equal("1", PlayerInfoManager.GetInstance().dic_playerInfo[0].PlayerId);

        Assert.True(scene.Press("grid/btn_testcase" + button));
        scene.list_btn[0].IsEnable = false;
        Host.Step();

        Assert.Equal(allowed, UIBettingList.list_filter);
        Assert.NotEmpty(scene.list_btn);
        Assert.All(scene.list_btn, b => Assert.True(b.IsEnable));
    }

    [Fact]
    public void The_friend_scene_marks_a_friends_room_and_adds_and_clears_presences()
    {
        var scene = Load<TestPlayareaFriend>(TestPlayareaFriend.SceneName);
        Assert.Equal(TestPlayareaFriend.FriendRoom, GameServerData.GetInstance().room_idx);
        var friends = FriendCommunicationManager.GetInstance();
        friends.RemoveAll();

        scene.Press("btn_test1");
        scene.Press("btn_test3");
        Assert.Equal(["OFF", "GR"], friends.list.Select(p => p.Status));
        Assert.All(friends.list, p => Assert.Equal(TestPlayareaFriend.Placeholder, p.Nickname));

        scene.Press("btn_test4");
        Assert.Empty(friends.list);
    }
}
