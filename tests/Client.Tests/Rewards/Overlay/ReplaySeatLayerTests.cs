using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Overlay;

/// <summary>
/// The seat layer over a card table's replay, which the overlay registers from the table's definition under the name
/// the table's replay driver makes: a button on every seat of the table and the speed button; a tap on a seat opens the
/// comparison with the replayed seat's player, an empty seat opens nothing.
/// </summary>
public sealed class ReplaySeatLayerTests : HostTest
{
    private readonly List<string> _opened = [];

    public ReplaySeatLayerTests()
    {
        TestClient.Register();
        ServerPopupRoutes.OpenPopup = (name, argument) => _opened.Add(name + " " + argument);
    }

    // The template, the table's seats and the button of the one seated player.
    public static TheoryData<string, int, int> Layers => new()
    {
        { ReplayBaccarat.OverlayReplayBaccarat, 7, 2 },
        { UIReplayBlackjack.Template, 4, 0 },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void A_tap_on_a_replayed_seat_opens_the_comparison_with_its_player_and_an_empty_seat_nothing(string template, int seats, int seated)
    {
        Seat(template, seated, "p-seated");
        var layer = Resources.InstantiateTemplate(TableOverlayLayout.TemplateFolder + template, Ui.Canvas("table").Build())!;
        Host.Step();
        var buttons = layer.Find("seats")!.GetComponentsInChildren<Button>(includeInactive: true);

        buttons[seated].OnClick.Invoke();
        buttons[seated + 1].OnClick.Invoke();

        Assert.Equal(seats, buttons.Length);
        Assert.NotNull(layer.Find("UIInGameReplay/btn_replay"));
        Assert.Equal([ReplaySeatButtons.ComparisonPopup + " p-seated"], _opened);
    }

    // Blackjack's seats count from 0, Baccarat's from 1.
    private static void Seat(string template, int button, string player)
    {
        if (template == UIReplayBlackjack.Template)
        {
            BJ_PlayerSeatManager.GetInstance().dic_data[button] = new C_BJPlayerSeatInfo { pid = player };
        }
        else
        {
            BCR_NL_PlayerDataManager.GetInstance().SetData(button + 1, new C_BaccaratPlayer_NL { PlayerId = player });
        }
    }
}
