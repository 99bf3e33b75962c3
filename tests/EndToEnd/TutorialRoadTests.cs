using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.EndToEnd;

/// <summary>
/// A new player's first run through the tutorials against the stand-in server, played by what is drawn: the lobby
/// tour (each feature page ringing the button it talks about), the slot choice, whose reply brings the recorded
/// Alvenor session, the slot tutorial over that machine (a bought feature and its free spins, played from the
/// recording without a spin request), back in the lobby with the server's balance, and the quest tutorial there,
/// through the quest screen's inbox quest into the inbox and its gift, after which the lobby is the player's.
/// </summary>
public sealed class TutorialRoadTests : IDisposable
{
    private readonly Road _road = new() { WithTutorials = true };
    private readonly Player _player;

    public TutorialRoadTests() => _player = new Player(_road);

    private static string Text(string key) => LocalizingManager.GetStr(key);

    private static string Next => Text("r_tutorial_next");

    private long ServerCoins => _road.Server.Server.Store.GetAllGoods(Road.Data.authData.userId!)[GoodsKind.Coin];

    private int Posted(string command) => _road.Posted.Count(posted => posted == command);

    // The feature pages of the tour and the label of the lobby button each talks about.
    private static readonly Dictionary<int, string> FeaturePages = new()
    {
        [5] = "r_scene_lobby_timebonus_text",
        [6] = "r_scene_lobby_mission",
        [7] = "r_scene_lobby_quest",
        [8] = "r_scene_lobby_inbox",
        [9] = "r_scene_lobby_friends",
    };

    [Fact]
    public void A_new_player_is_walked_through_the_four_tutorials_by_what_they_draw_and_then_has_the_lobby_to_themselves()
    {
        _road.SignIn();
        TourTheLobby();
        _player.Press(Text("r_tutorial_play"));
        BuyTheRecordedFeature();
        FollowTheQuestTutorialToItsGift();

        _player.Press(Text("r_scene_lobby_tab_blackjack"));
        _player.WaitToSee(Text("r_scene_lobby_channel_bj_1"));

        // A later run of the program: the lobby is free from its first showing.
        _road.StartClient();
        _road.Host.LoadScene(SceneIntro.SceneName);
        _road.WalkToLobby();
        _player.Press(Text("r_scene_lobby_tab_baccarat"));
        _player.WaitToSee(Text("r_scene_lobby_tab_baccarat"));
        _player.Press(Text("r_scene_lobby_tab_blackjack"));
        _player.WaitToSee(Text("r_scene_lobby_channel_bj_1"));
        Assert.False(_player.Sees(Text("r_tutorial_4_0")));
    }

    [Fact]
    public void A_slot_tutorial_skipped_at_its_offer_leaves_a_machine_that_plays_and_the_slot_choice_comes_back_in_the_lobby()
    {
        _road.SignIn();
        ToTheSlotTutorialsOffer();
        long coins = ServerCoins;

        _player.Press(Text("r_tutorial_skip"));
        _player.WaitUntilGone(Text("r_tutorial_3_0"));
        Assert.Equal(2, Posted("ToS_TUTORIAL"));

        // The machine answers the player: its own spin button spins on the server.
        int spins = Posted("ToS_SLOTMACHINE_SPIN");
        _player.PressPicture(SlotHudArt.Spin);
        _road.StepUntil(() => Posted("ToS_SLOTMACHINE_SPIN") > spins, "a spin sent");
        _road.StepUntil(() => ServerCoins != coins, "the spin settled on the server");

        _player.PressPicture(SlotHudArt.Round("lobby"));
        _player.WaitToSee(Text("r_tutorial_2_0"));
        Assert.Equal(2, Posted("ToS_TUTORIAL"));
        Assert.False(Road.Data.tutorialData.IsClear((int)Tutorials.SLOT_FREESPIN));
    }

    public void Dispose() => _road.Dispose();

    // Every page of the tour by its next button, the coin gift counting up by itself, the last word.
    private void TourTheLobby()
    {
        long coins = ServerCoins;
        for (int page = 0; page <= 10; page++)
        {
            _player.WaitToSee(Text("r_tutorial_1_" + page));
            if (FeaturePages.TryGetValue(page, out var label))
            {
                RingsAndPointsAt(Text(label));
            }
            _player.Press(Next);
        }
        _player.WaitToSee(coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        _player.WaitToSee(Text("r_tutorial_1_11"));
        _player.Press(Next);
        _player.WaitToSee(Text("r_tutorial_2_0"));
        Assert.Equal(coins, Road.Data.playerData.coin);
    }

    private void RingsAndPointsAt(string label)
    {
        var button = _player.Find(label)!.Value;
        var ring = _player.FindPicture(WidgetArt.Glow)!.Value;
        var hand = _player.FindPicture(WidgetArt.Hand)!.Value;
        Assert.True(ring.Contains(button.Center), $"the ring {ring} is round the button \"{label}\" at {button}");
        Assert.InRange(hand.Center.X, ring.X, ring.XMax);
    }

    private void ToTheSlotTutorialsOffer()
    {
        _player.WaitToSee(Text("r_tutorial_1_0"));
        _player.Press(Text("r_tutorial_skip"));
        _player.WaitToSee(Text("r_tutorial_1_11"));
        _player.Press(Next);
        _player.Press(Text("r_tutorial_play"));
        _player.WaitToSee(Text("r_tutorial_3_0"));
    }

    // The offer, the purchase question with its greyed cancel, the buy, the recorded free spins to the last page,
    // and back to the lobby: nothing of it is a spin on the server, and the lobby shows the server's balance.
    private void BuyTheRecordedFeature()
    {
        _player.WaitToSee(Text("r_tutorial_3_0"));
        Assert.Equal(2, Posted("ToS_TUTORIAL"));
        long coins = ServerCoins;
        int spins = Posted("ToS_SLOTMACHINE_SPIN");
        _player.Press(Next);
        _player.WaitToSee(Text("r_tutorial_3_1"));
        _player.Press(Text("r_tutorial_buy"));
        _player.WaitUntilGone(Text("r_tutorial_3_1"));

        _player.WaitToSee(Text("r_tutorial_3_2"));
        Assert.Equal(spins, Posted("ToS_SLOTMACHINE_SPIN"));
        _road.StepUntil(() => Road.Data.tutorialData.IsClear((int)Tutorials.SLOT_FREESPIN), "the slot tutorial cleared");
        _player.Press(Next);

        _player.WaitToSee(Text("r_tutorial_4_0"));
        Assert.Equal(coins, ServerCoins);
        Assert.Equal(ServerCoins, Road.Data.playerData.coin);
        Assert.True(_player.Sees(StringUtil.ParseMoney(ServerCoins)), "the top bar shows the server's balance");
    }

    // The quest tutorial in the lobby: the quest button it shows where the lobby has it, the inbox quest's go
    // button, the inbox and the gift the server puts there once the tutorial is done; presses beside what it
    // points at stay with it.
    private void FollowTheQuestTutorialToItsGift()
    {
        _player.WaitToSee(Text("r_tutorial_4_0"));
        _player.Press(Next);
        _player.WaitUntilGone(Text("r_tutorial_4_0"));

        _player.PressThrough(Text("r_scene_lobby_tab_blackjack"));
        _player.PressThrough(Text("r_scene_lobby_mission"));
        Assert.False(_player.Sees(Text("r_scene_lobby_channel_bj_1")), "the lobby's tabs wait while the tutorial points at the quest button");
        Assert.Equal(SceneLobby.SceneName, GameSceneManager.sceneName);

        _player.Press(Text("r_scene_lobby_quest"));
        _player.WaitToSee(Text("r_tutorial_4_1"));
        _player.Press(Next);
        _player.WaitUntilGone(Text("r_tutorial_4_1"));
        _player.Press(Text("r_scene_quest_go"));

        _player.WaitToSee(Text("r_tutorial_4_2"));
        _player.Press(Next);
        _player.WaitUntilGone(Text("r_tutorial_4_2"));
        long coins = ServerCoins;
        _player.Press(Text("r_scene_inbox_collect"));
        _road.StepUntil(() => ServerCoins > coins, "the gift's coins paid");

        _player.WaitToSee(Text("r_tutorial_4_3"));
        _player.Press(Next);
        _player.WaitToSee(Text("r_tutorial_4_4"));
        _player.Press(Next);
        _player.WaitUntilGone(Text("r_tutorial_4_4"));
        _road.StepUntil(() => !SceneTransition.GetInstance().Node.ActiveSelf, "the fade back into the lobby");
        Assert.All(Enum.GetValues<Tutorials>(), id => Assert.True(Road.Data.tutorialData.IsClear((int)id)));
    }
}
