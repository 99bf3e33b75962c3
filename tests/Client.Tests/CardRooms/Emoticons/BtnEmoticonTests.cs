using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.CardRooms.Emoticons;

/// <summary>
/// The tables' emoticon button, as Blackjack builds it (with its seat watch) and as the overlay puts it on the Baccarat
/// table: pressable only while emoticons are on and the player holds a seat at the table being played, tested again
/// when that table's seat changes; a press opens the picker; after an emoticon it pauses for a second.
/// </summary>
public sealed class BtnEmoticonTests : HostTest
{
    private const string Me = "me";
    private int _pickers;

    public BtnEmoticonTests()
    {
        TestClient.Register();
        BtnEmoticon.OpenPicker = () => _pickers++;
        WebServerData.GetInstance().authData.userId = Me;
        Scenes.Register("EmoticonScene", _ => new Node("Root"));
        Host.LoadScene("EmoticonScene");
    }

    public static TheoryData<GameType, bool> Tables => new()
    {
        { GameType.BlackJack, true },
        { GameType.BlackJack, false },
        { GameType.Baccarat, true },
        { GameType.Baccarat, false },
    };

    // Blackjack's button from the table's own top controls; at Baccarat the overlay's plain button.
    private BtnEmoticon Shown(GameType game)
    {
        GameServerData.GetInstance().game_type = game;
        var node = game == GameType.BlackJack
            ? SceneBlackjackLayout.TopControls().Build().Find("BtnEmoticon")!
            : Ui.Image("BtnEmoticon", ArtNames.Button("dark", "EMOJI")).With<Button>().With<BtnEmoticon>().Build();
        Host.Step(2);
        return node.GetComponent<BtnEmoticon>()!;
    }

    // Takes or leaves a seat as the table's own messages do.
    private static void Sit(GameType game, bool seated)
    {
        if (game == GameType.BlackJack)
        {
            BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatDatas([new C_BJPlayerSeatInfo { seatIndex = 1, pid = seated ? Me : "", isMainSeat = true }]);
        }
        else
        {
            BCR_NL_GameData.GetInstance().mySeatIndex = seated ? 3 : 0;
        }
    }

    private static GameType Other(GameType game) => game == GameType.BlackJack ? GameType.Baccarat : GameType.BlackJack;

    [Theory]
    [MemberData(nameof(Tables))]
    public void The_button_follows_the_seat_at_the_table_being_played_while_emoticons_are_on(GameType game, bool emoticonsOn)
    {
        PlayerSettingData.GetInstance().isEnableEmoti = emoticonsOn;
        var button = Shown(game);
        Assert.False(button.isActive);

        Sit(Other(game), seated: true);
        Assert.False(button.isActive);

        Sit(game, seated: true);
        Assert.Equal(emoticonsOn, button.isActive);

        Sit(game, seated: false);
        Assert.False(button.isActive);
    }

    [Theory]
    [InlineData(GameType.BlackJack)]
    [InlineData(GameType.Baccarat)]
    public void A_press_opens_the_picker_only_while_the_button_is_active(GameType game)
    {
        PlayerSettingData.GetInstance().isEnableEmoti = true;
        var button = Shown(game);
        var press = button.GetComponent<Button>()!;

        press.Press();
        Assert.Equal(0, _pickers);

        Sit(game, seated: true);
        press.Press();
        Assert.Equal(1, _pickers);
    }

    [Fact]
    public void After_an_emoticon_every_shown_button_pauses_for_a_second()
    {
        PlayerSettingData.GetInstance().isEnableEmoti = true;
        var first = Shown(GameType.Baccarat);
        var second = Shown(GameType.Baccarat);
        Sit(GameType.Baccarat, seated: true);
        Assert.True(first.isActive && second.isActive);

        BtnEmoticon.StartDelay();
        Assert.False(first.isActive || second.isActive);
        Host.StepSeconds(BtnEmoticon.DelaySeconds / 2);
        Assert.False(first.isActive || second.isActive);
        Host.StepSeconds(BtnEmoticon.DelaySeconds);
        Assert.True(first.isActive && second.isActive);
    }
}
