/*
 * Checks that an option row, the key-value store and the code that reads the setting agree. Enter
 * opens a tab, Choose clicks the on or off option of a row, and Highlighted tells which option is
 * marked. The same value is then read through the store and through its reader. Index 0 stands for
 * off and 1 for on in the two-option rows, and a row takes up a stored value when it is shown.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Settings;

/// <summary>The option rows of the settings pages: what they store, where the rest of the client reads it, and their two events.</summary>
public sealed class SettingItemTests : SettingPagesTest
{
    /// <summary>
    /// Each entry gives the tab, the path of the row in it and the key it stores under.
    /// </summary>
    public static TheoryData<string, string, string> Rows => new()
    {
        { "game", "game/Hidden", "HIDDEN" },
        { "game", "game/CardCutting", "C_CUT" },
        { "game", "game/Emoticon", "EMTC" },
        { "sound", "sound/bgMusic", "BRS_BGM" },
        { "sound", "sound/effectSound", "BRS_SOUND" },
        { "sound", "sound/voice", "BRS_VOICE" },
    };

    /// <summary>
    /// Uses the property that the client reads where one is listed; the other keys are read from
    /// the store, with 1 as the fallback, so a missing value counts as on.
    /// </summary>
    private static bool ReaderSees(string key) => key switch
    {
        "EMTC" => PlayerSettingData.GetInstance().isEnableEmoti,
        "BRS_BGM" => SoundManager.GetInstance().isEnableBGM,
        "BRS_SOUND" => SoundManager.GetInstance().isEnableSFX,
        "BRS_VOICE" => SoundManager.GetInstance().isEnableVoice,
        _ => KeyValueStore.Default.GetInt(key, 1) == 1,
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_shows_on_while_nothing_is_stored_and_a_click_stores_what_its_reader_reads(string tab, string row, string key)
    {
        Enter(tab);
        Assert.True(Highlighted(row, on: true));
        Assert.False(Highlighted(row, on: false));

        Choose(row, on: false);

        // The fallback is 1, so a 0 can only come from a value that was really stored.
        Assert.Equal(0, KeyValueStore.Default.GetInt(key, 1));
        Assert.False(ReaderSees(key));
        Assert.True(Highlighted(row, on: false));
        Assert.False(Highlighted(row, on: true));

        Choose(row, on: true);

        Assert.True(ReaderSees(key));
        Assert.True(Highlighted(row, on: true));
    }

    [Fact]
    public void A_click_on_the_chosen_option_raises_nothing_and_a_coded_change_raises_only_the_change()
    {
        Enter("game");
        var item = Item("game/Hidden");
        int changes = 0, clicks = 0;
        item.OnChange += () => changes++;
        item.OnClick += () => clicks++;

        Choose("game/Hidden", on: true);
        Assert.Equal((0, 0), (changes, clicks));

        item.SetIndex(0);
        Assert.Equal((1, 0), (changes, clicks));
        Assert.True(Highlighted("game/Hidden", on: false));

        item.SetIndex(0);
        Choose("game/Hidden", on: true);
        // The repeated SetIndex(0) raises a change even though the index stays the same, which
        // makes 2; the click on the other option adds the third change and the only click.
        Assert.Equal((3, 1), (changes, clicks));
    }

    [Fact]
    public void A_value_stored_elsewhere_shows_at_the_next_showing()
    {
        Enter("sound");
        SoundManager.GetInstance().isEnableSFX = false;

        // The row was already showing when the value changed, so it has to be left and shown again
        // to pick it up.
        LeaveAndEnter("sound");

        Assert.True(Highlighted("sound/effectSound", on: false));
    }

    [Fact]
    public void A_reversed_row_gives_its_first_option_the_highest_index()
    {
        // Built inactive so that the key, default and reversal are set before the row is first
        // shown.
        var row = Ui.Node("row").Active(false)
            .Children(Option("a"), Option("b"), Option("c"))
            .With<SettingItem>(static item =>
            {
                item.key = "REVERSED";
                item.defaultValue = 0;
                item.isRevers = true;
            })
            .Build();
        row.SetParent(Scenes.FindNode(Cardlume.Lobby.SceneLobbyLayout.RootName)!);
        row.SetActive(true);
        var item = row.GetComponent<SettingItem>()!;

        // Reversed, the three options count 2, 1, 0 from first to last, so the default 0 marks "c"
        // and a click on "a" stores 2.
        Assert.True(row.Find("c/on")!.ActiveSelf);
        item.OnClickBtn(row.Find("a")!);

        Assert.Equal(2, KeyValueStore.Default.GetInt("REVERSED", -1));
        Assert.True(row.Find("a/on")!.ActiveSelf);
        Assert.False(row.Find("c/on")!.ActiveSelf);

        static UiNode Option(string name) => Ui.Image(name).Child(Ui.Image("on").Active(false));
    }

    [Fact]
    public void The_night_push_row_keeps_each_signed_in_player_his_own_value()
    {
        Data.authData.userId = "100001";
        Enter("notice");
        Item("notice/NightPush").SetIndex(1);
        // The user id is part of the key, which keeps the players apart on one device.
        Assert.Equal(1, KeyValueStore.Default.GetInt("100001_LOCAL_NIGHT_PUSH", 0));
        Assert.True(PlayerSettingData.GetInstance().IsAllowNightPush);

        Data.authData.userId = "100002";
        LeaveAndEnter("notice");

        // Nothing is stored for the second player, so the row falls back to off, unlike the game
        // and sound rows above, which start on.
        Assert.Equal(0, Item("notice/NightPush").GetIndex());
        Assert.True(Highlighted("notice/NightPush", on: false));
        Assert.False(PlayerSettingData.GetInstance().IsAllowNightPush);
        Data.authData.userId = null;
    }
}
