using Cardlume.Core;
using Cardlume.LocalServer.Store;

namespace Cardlume.EndToEnd;

/// <summary>
/// A new player's balance across the tutorials on a lobby with the day's popups, whose rewards are held back from
/// the top bar until they count up there once the tutorials let the lobby go: the recorded round of the slot
/// tutorial is played on a credit of its own, and back in the lobby the top bar shows again the balance it showed
/// before the machine, not the recording's credit; after the day's popups it shows the store's balance.
/// </summary>
public sealed class SlotTutorialBalanceRoadTests : IDisposable
{
    private readonly Road _road = new(lobbyBoard: true) { WithTutorials = true };
    private readonly Player _player;
    private readonly TutorialWalk _walk;

    public SlotTutorialBalanceRoadTests()
    {
        _player = new Player(_road);
        _walk = new TutorialWalk(_road, _player);
    }

    private long ServerCoins => _road.Server.Server.Store.Goods.GetAllGoods(Road.Data.authData.userId!)[GoodsKind.Coin];

    [Fact]
    public void Back_from_the_slot_tutorial_the_top_bar_shows_the_lobby_balance_again_and_not_the_recorded_credit()
    {
        _road.SignIn();
        _walk.SkipTheTour();
        string shownBefore = StringUtil.ParseMoney(Road.Data.playerData.coin);
        long stored = ServerCoins;
        _walk.ChooseTheFirstMachine();
        _walk.BuyTheRecordedFeature();
        string recorded = StringUtil.ParseMoney(SlotMachineHooks.Current()!.Credit);
        Assert.NotEqual(shownBefore, recorded);

        _walk.BackToTheLobby();
        Assert.True(_player.Sees(shownBefore), "the top bar shows " + shownBefore + " again");
        Assert.False(_player.Sees(recorded), "the top bar shows no " + recorded);
        Assert.Equal(stored, ServerCoins);

        _walk.FollowTheQuestTutorial();
        DayPopups.CloseNotices(_road);
        DayPopups.AnswerAttendanceAndWheel(_road);
        _road.StepUntil(() => DayPopups.PassShopDeals() && Road.Data.playerData.coin == ServerCoins, "the day's rewards counted up to the store's balance");
        _player.WaitToSee(StringUtil.ParseMoney(ServerCoins));
    }

    public void Dispose() => _road.Dispose();
}
