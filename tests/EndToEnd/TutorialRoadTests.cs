using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// A new player's first run through the tutorials against the stand-in server, played by what is drawn: the lobby
/// tour (each feature page ringing the button it talks about), the slot choice, whose reply brings the recorded
/// Alvenor session, the slot tutorial over that machine (a bought feature and its free spins, played from the
/// recording without a spin request), back in the lobby, and the quest tutorial there, through the quest screen's
/// inbox quest into the inbox and its gift, after which the lobby is the player's, also in the next run.
/// </summary>
public sealed class TutorialRoadTests : IDisposable
{
    // The feature pages of the tour and the label of the lobby button each talks about.
    private static readonly Dictionary<int, string> FeaturePages = new()
    {
        [5] = "r_scene_lobby_timebonus_text",
        [6] = "r_scene_lobby_mission",
        [7] = "r_scene_lobby_quest",
        [8] = "r_scene_lobby_inbox",
        [9] = "r_scene_lobby_friends",
    };

    // The machine's spin after a skipped tutorial draws the same each run: a draw that opened free spins would keep
    // the spin button from coming back.
    private readonly Road _road = new(slotSeed: 17) { WithTutorials = true };
    private readonly Player _player;
    private readonly TutorialWalk _walk;

    public TutorialRoadTests()
    {
        _player = new Player(_road);
        _walk = new TutorialWalk(_road, _player);
    }

    private static string Text(string key) => TutorialWalk.Text(key);

    private long ServerCoins => _road.Server.Server.Store.Goods.GetAllGoods(Road.Data.authData.userId!)[GoodsKind.Coin];

    private int Posted(string command) => _road.Posted.Count(posted => posted == command);

    [Fact]
    public void A_new_player_is_walked_through_the_four_tutorials_by_what_they_draw_and_then_has_the_lobby_to_themselves()
    {
        _road.SignIn();
        long coins = ServerCoins;
        _walk.TourTheLobby(page =>
        {
            if (FeaturePages.TryGetValue(page, out var label))
            {
                RingsAndPointsAt(Text(label));
            }
        });
        Assert.Equal(coins, Road.Data.playerData.coin);

        _walk.ChooseTheFirstMachine();
        Assert.Equal(2, Posted("ToS_TUTORIAL"));
        int spins = Posted("ToS_SLOTMACHINE_SPIN");
        _walk.BuyTheRecordedFeature();
        Assert.Equal(spins, Posted("ToS_SLOTMACHINE_SPIN"));
        _road.StepUntil(() => Road.Data.tutorialData.IsClear((int)Tutorials.SLOT_FREESPIN), "the slot tutorial cleared");
        _walk.BackToTheLobby();
        Assert.Equal(coins, ServerCoins);
        Assert.True(_player.Sees(StringUtil.ParseMoney(ServerCoins)), "the top bar shows the server's balance");

        _walk.FollowTheQuestTutorial(onQuestButtonPage: () =>
        {
            // Presses beside what the page points at stay with the tutorial.
            _player.PressThrough(Text("r_scene_lobby_tab_blackjack"));
            _player.PressThrough(Text("r_scene_lobby_mission"));
            Assert.False(_player.Sees(Text("r_scene_lobby_channel_bj_1")), "the lobby's tabs wait while the tutorial points at the quest button");
            Assert.Equal(SceneLobby.SceneName, GameSceneManager.sceneName);
        });
        Assert.True(ServerCoins > coins, "the inbox gift is paid");
        Assert.All(Enum.GetValues<Tutorials>(), id => Assert.True(Road.Data.tutorialData.IsClear((int)id)));

        _player.Press(Text("r_scene_lobby_tab_blackjack"));
        _player.WaitToSee(Text("r_scene_lobby_channel_bj_1"));
        Assert.Equal(ServerCoins, Road.Data.playerData.coin);

        // A later run of the program: the lobby is free from its first showing.
        _road.StartClient();
        _road.Host.LoadScene(SceneIntro.SceneName);
        _road.WalkToLobby();
        _player.WaitToSee(Text("r_scene_lobby_channel_bj_1"));
        _player.Press(Text("r_scene_lobby_tab_slot"));
        _player.WaitUntilGone(Text("r_scene_lobby_channel_bj_1"));
        _player.Press(Text("r_scene_lobby_tab_blackjack"));
        _player.WaitToSee(Text("r_scene_lobby_channel_bj_1"));
        Assert.False(_player.Sees(Text("r_tutorial_4_0")));
    }

    [Fact]
    public void A_slot_tutorial_skipped_at_its_offer_stays_ended_the_machine_plays_and_home_brings_the_quest_tutorial_not_the_slot_choice()
    {
        _road.SignIn();
        _walk.SkipTheTour();
        _walk.ChooseTheFirstMachine();

        _player.Press(Text("r_tutorial_skip"));
        _player.WaitUntilGone(Text("r_tutorial_3_0"));
        _road.StepUntil(() => Road.Data.tutorialData.IsClear((int)Tutorials.SLOT_FREESPIN), "the skipped slot tutorial cleared");
        Assert.Equal(3, Posted("ToS_TUTORIAL"));

        // The machine opens again and answers the player: its own spin button spins on the server.
        _player.WaitUntilPictureGone(SlotHudArt.Spin);
        int spins = Posted("ToS_SLOTMACHINE_SPIN");
        _player.PressPicture(SlotHudArt.Spin);
        _road.StepUntil(() => Posted("ToS_SLOTMACHINE_SPIN") > spins, "a spin sent");
        _road.StepUntil(() => _player.Sees(ServerCoins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)), "the machine showing the server's credit");

        _road.StepUntil(() => _player.SeesPicture(SlotHudArt.Spin) && !_player.SeesPicture(SlotHudArt.Stop), "the spin button back after the spin");
        _player.PressPicture(SlotHudArt.Round("lobby"));
        _player.WaitToSee(Text("r_tutorial_4_0"));
        Assert.False(_player.Sees(Text("r_tutorial_2_0")), "the slot choice stays away");
        Assert.Equal(3, Posted("ToS_TUTORIAL"));

        _walk.FollowTheQuestTutorial();
        _player.Press(Text("r_scene_lobby_tab_blackjack"));
        _player.WaitToSee(Text("r_scene_lobby_channel_bj_1"));
        Assert.False(_player.Sees(Text("r_tutorial_2_0")));
        Assert.False(_player.Sees(Text("r_tutorial_3_0")));
    }

    public void Dispose() => _road.Dispose();

    // The page's ring is drawn round the button's label and its hand over the button.
    private void RingsAndPointsAt(string label)
    {
        var button = _player.Find(label)!.Value;
        var ring = _player.FindPicture(WidgetArt.Glow)!.Value;
        var hand = _player.FindPicture(WidgetArt.Hand)!.Value;
        Assert.True(ring.Contains(button.Center), $"the ring {ring} is round the button \"{label}\" at {button}");
        Assert.InRange(hand.Center.X, ring.X, ring.XMax);
    }
}
