/*
 * Drives the friend cache through its scene's buttons and checks both the lists kept per status
 * and the change event. Each status has a pair of buttons, the odd one adding and the even one
 * removing.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Social;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The friend cache scene: adds and removals by status, each announced to the open lists.</summary>
public sealed class FriendSceneTests : LobbyTest
{
    public FriendSceneTests() => SlotDeveloperMode.IsOn = true;

    [Fact]
    public void Odd_buttons_add_a_friend_of_their_status_and_even_ones_remove_the_first_of_it()
    {
        Host.LoadScene(TestFriend.SceneName);
        Host.Step(2);
        var scene = Scenes.FindFirst<TestFriend>()!;
        var friends = FriendManager.GetInstance();
        friends.Clear();
        int changes = 0;
        // Subscribed after Clear, so emptying the cache is not counted.
        friends.OnChange += () => changes++;

        scene.Press("btn_test3");
        scene.Press("btn_test3");
        scene.Press("btn_test9");
        Assert.Equal(2, friends.GetList(UIFriendListBase.TYPE_STATUS.RCVDREQ).Count);
        Assert.Single(friends.GetList(UIFriendListBase.TYPE_STATUS.SEARCH));
        Assert.All(friends.dic.Values, f => Assert.InRange(f.info!.level, 1, 8));

        string first = friends.GetList(UIFriendListBase.TYPE_STATUS.RCVDREQ)[0].pid;
        scene.Press("btn_test4");
        Assert.DoesNotContain(friends.GetList(UIFriendListBase.TYPE_STATUS.RCVDREQ), f => f.pid == first);
        // Three adds and one removal make four announcements.
        Assert.Equal(4, changes);

        // No friend of this button's status was added, so there is nothing to remove and the count
        // must stay at four.
        scene.Press("btn_test2");
        Assert.Equal(4, changes);
    }
}
