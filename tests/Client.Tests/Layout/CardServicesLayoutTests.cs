using Cardlume.CardLobbyServices;
using Cardlume.Client.Tests.CardLobbyServices;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using E_TYPE = Cardlume.CardLobbyServices.PopSafebox.E_TYPE;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// The card lobby's services as the player reads them: in the safes and the passbook each amount field has its own
/// caption standing above it, clear of the field; in the package popups each step's goods and goal are readable.
/// </summary>
public sealed class CardServicesLayoutTests : ShopTest
{
    [Theory]
    [InlineData(E_TYPE.Chip)]
    [InlineData(E_TYPE.Coin)]
    [InlineData(E_TYPE.Passbook)]
    public void Each_field_has_its_caption_above_it_and_every_text_is_readable(E_TYPE type)
    {
        (Player.coin, Player.coinSafe, Player.coinMaxSafe, Player.rakeback) = (60_000, 30_000, 50_000_000_000, 3_100);
        var popup = PopupManager.GetInstance()!.Open(PopSafebox.TEMPLATE).GetComponent<PopSafebox>()!;
        popup.SetType(type);
        Host.Step(2);

        LayoutCheck.AssertReadable();
        foreach (var field in new[] { "Common/have", "Common/safe" })
        {
            var box = popup.Node.Find(field)!.Rect.GetWorldRect();
            var caption = LayoutCheck.TextBox(popup.Node.Find(field + "/caption")!.GetComponent<Text>()!);
            Assert.True(caption.Y + caption.Height <= box.Y || caption.Y >= box.Y + box.Height, $"{field}'s caption lies on the field");
        }
    }

    [Fact]
    public void A_bought_package_shows_its_title_and_each_steps_goal_and_goods_without_covering_a_text()
    {
        Player.dic_exp["LV"] = 25;
        WebServerData.GetInstance().eventDatas.Init(new Dictionary<string, P_Event>
        {
            [EventData.EVT_REWARDLEVELUP] = new()
            {
                ["LEFTSEC"] = "86400", ["DAYS"] = "0", ["RCVD"] = "10", ["IMAGE"] = "event_btn_10day_activate", ["TITLE"] = "레벨업 패키지", ["REWARD"] = "RUBY:100,CHIP:3000000",
                ["REWARDS"] = "10=CHIP:1000000&20=CHIP:2000000&30=RUBY:30&40=CHIP:5000000&50=RUBY:60&60=CHIP:10000000",
            },
        });
        PopPackageEvent.Open(EventData.EVT_REWARDLEVELUP);
        Host.Step(2);

        LayoutCheck.AssertReadableIn(PopPackageEvent.TEMPLATE);
    }
}
