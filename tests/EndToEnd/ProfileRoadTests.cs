/*
 * Seeds play records for one signed-in player straight into the local server's store, then opens
 * the profile screen and checks its labels against those records. Sign-in must come first, because
 * the records are filed under the user id it supplies. Each step that depends on a server reply is
 * followed by a StepUntil on its visible effect before the next one reads from it.
 */
using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;

namespace Cardlume.EndToEnd;

/// <summary>
/// The card lobby's profile pages against the stand-in server: the profile button opens them, the Baccarat tab
/// reads the rounds the player's store holds (today's and in all), and the slot tab its spins, each from the
/// server's reply kept by game.
/// </summary>
public sealed class ProfileRoadTests : IDisposable
{
    private readonly Road _road = new();

    public void Dispose() => _road.Dispose();

    private LocalStore Store => _road.Server.Server.Store;

    /// <summary>
    /// Looked up afresh on each call and found even while inactive, so a wait can poll it before
    /// the screen shows.
    /// </summary>
    private static ScenePlayerProfile Profile() =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + ScenePlayerProfile.SceneName, includeInactive: true)?.GetComponent<ScenePlayerProfile>()
        ?? throw new InvalidOperationException("No profile screen");

    /// <summary>
    /// Files one round under the signed-in user. The fresh GameUid keeps rounds distinct, and a
    /// counter named twice in one call would throw in ToDictionary.
    /// </summary>
    private void Play(string game, int gameType, long reward, params (string Item, long Delta)[] counters) =>
        Store.Statistics.RecordPlays([(Road.Data.authData.userId!, new PlayRecord
        {
            Game = game,
            GameType = gameType,
            GameUid = Guid.NewGuid().ToString("N"),
            Reward = reward,
            Counters = counters.ToDictionary(c => c.Item, c => c.Delta, StringComparer.Ordinal),
        })]);

    [Fact]
    public void A_player_opens_its_profile_from_the_card_lobby_and_reads_its_baccarat_and_slot_records()
    {
        _road.SignIn();
        // One win and one loss give 2 rounds at 50%. The banker bet won 1 of 1, so 100%; the
        // player bet below has no win counter and must read 0%.
        Play("BACCARAT", 9, 250_000, ("WIN", 1), ("TOTAL_ROUND", 1), ("BANKER_HANDS_BET", 1), ("BANKER_HANDS_WIN", 1));
        Play("BACCARAT", 9, 0, ("LOSE", 1), ("TOTAL_ROUND", 1), ("PLAYER_HANDS_BET", 1));
        Play("SLOTMACHINE", 10, 4_000, ("TOTAL_SPIN_COUNT", 1));
        bool refreshed = false;
        WebServerManager.GetInstance()!.Lobby(false).OnComplete += _ => refreshed = true;
        _road.StepUntil(() => refreshed, "the lobby data");
        Assert.NotNull(GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName));
        _road.Host.Step(2);

        var lobby = Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneCardLobby.SceneName)!.GetComponent<SceneCardLobby>()!;
        lobby.btn_profile!.Press();
        _road.StepUntil(() => Profile().Node.ActiveInHierarchy, "the profile screen");
        _road.StepUntil(() => ScenePlayerProfile.dicGameInfo.ContainsKey("COMMON"), "the common record");

        Profile().tabs[3]!.Press();
        var baccarat = Profile().pages[3]!.GetComponent<UIProfileBaccarat>()!;
        // The tally is awaited because the page fills from a reply; the labels after it are read
        // at once.
        _road.StepUntil(() => baccarat.tf_BaccaratTotalCount!.Content == "총 2전 1승 1패", "the Baccarat tally");
        Assert.Equal("총 2전 1승 1패", baccarat.tf_BaccaratTodayCount!.Content);
        Assert.Equal("(승률 50%)", baccarat.tf_BaccaratTotalRate!.Content);
        Assert.Equal(StringUtil.ParseMoney_2(250_000, "COIN"), baccarat.tf_BaccaratTotalBestGetBestCoin!.Content);
        Assert.Equal(("1", "100%"), (baccarat.arrColumn[2][1]!.Content, baccarat.arrColumn[2][2]!.Content));
        Assert.Equal(("1", "0%"), (baccarat.arrColumn[1][1]!.Content, baccarat.arrColumn[1][2]!.Content));

        Profile().tabs[5]!.Press();
        var slot = Profile().pages[5]!.GetComponent<UIProfileSlot>()!;
        // The field holds the reward times a thousand, while the label shows the plain 4,000.
        Assert.Equal(4_000_000, slot.maxWinSlotcoin);
        Assert.Equal(StringUtil.ParseMoney_2(4_000, "COIN"), slot.tf_total_best!.Content);

        Profile().btn_back!.Press();
        _road.StepUntil(() => !Profile().Node.ActiveInHierarchy, "the way back");
        // The dictionary is static: entries left behind would satisfy the next visit's wait for
        // "COMMON" before its reply came.
        Assert.Empty(ScenePlayerProfile.dicGameInfo);
    }
}
