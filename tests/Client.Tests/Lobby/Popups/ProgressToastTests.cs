/*
 * Follows a level rise from bonus data to the level-up toast, on to the avatar unlock toast and
 * finally to the server popup queue. The constructor swaps in small reward and avatar tables,
 * enters the lobby, refills the queue with recording steps and sets level 3. Tests then raise the
 * level or create a toast, and move time with StepSeconds to look at positions, texts and recorded
 * steps. The tables belong to a shared manager, so Dispose puts the saved ones back.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Lobby.Popups;

public sealed class ProgressToastTests : LobbyTest
{
    private readonly List<string> _queue = [];
    private readonly BonusData _bonus;
    /// <summary>
    /// Saved before the constructor replaces the tables, and needed by Dispose to restore them.
    /// </summary>
    private readonly List<TableLevelReward> _levels;
    private readonly List<TableRowAvatar> _avatars;

    public ProgressToastTests()
    {
        _bonus = WebServerData.GetInstance().bonusData;
        _levels = TableManager.GetInstance().TABLE_LEVEL_REWARD;
        _avatars = TableManager.GetInstance().TABLE_AVATAR;
        var tables = TableManager.GetInstance();
        // Each row covers a different voucher case: a readable amount at 4, no voucher entry at 5
        // and an amount that is not a number at 6.
        tables.TABLE_LEVEL_REWARD =
        [
            new() { ID = "4", BONUS = 8, REWARD = "COIN:500,VOUCHER:5" },
            new() { ID = "5", BONUS = 10, REWARD = "COIN:900" },
            new() { ID = "6", BONUS = 12, REWARD = "VOUCHER:x" },
        ];
        // Level 5 alone unlocks an avatar, so levels 4 and 6 must end without an unlock toast.
        tables.TABLE_AVATAR = [new() { ID = "AVT07", UNLOCKLEVEL = 5 }];
        EnterLobby();
        var popups = ServerPopupManager.GetInstance()!;
        // Clears what lobby entry left in the queue, so that "step 1" is the next step to run.
        popups.funcManager.Remove();
        // Three steps are queued where one advance is expected, so a toast that advances twice
        // would show up as "step 2".
        for (int i = 1; i <= 3; i++)
        {
            // The lambda captures this per-turn local. Capturing i instead would make each step
            // report 4, its value after the loop.
            string step = "step " + i;
            popups.SystemPopAddAction(() => _queue.Add(step));
        }
        _bonus.Clear();
        // Fixes the starting level at 3, so the later levels used here count as rises.
        _bonus.Init(new() { [BonusData.LV] = 3 });
    }

    public override void Dispose()
    {
        TableManager.GetInstance().TABLE_LEVEL_REWARD = _levels;
        TableManager.GetInstance().TABLE_AVATAR = _avatars;
        _bonus.Clear();
        base.Dispose();
    }

    private static PopToastLevelUp? LevelUp => PopupManager.GetInstance()!.Get(PopToastLevelUp.TEMPLATE)?.GetComponent<PopToastLevelUp>();

    private static PopToastUnlockProfile? Unlock =>
        PopupManager.GetInstance()!.Get(PopToastUnlockProfile.TEMPLATE)?.GetComponent<PopToastUnlockProfile>();

    private void ReachLevel(int level) => _bonus.Init(new() { [BonusData.LV] = level });

    /// <summary>
    /// Level 4 reads "COIN:500,VOUCHER:5" as "+5". Level 5 has only coins and gives "-", while the
    /// unreadable "VOUCHER:x" at 6 gives "+0". Level 9 has no row, so bonus and voucher are both
    /// "-".
    /// </summary>
    [Theory]
    [InlineData(4, "+8%", "+5")]
    [InlineData(5, "+10%", "-")]
    [InlineData(6, "+12%", "+0")]
    [InlineData(9, "-", "-")]
    public void A_level_up_slides_the_toast_down_with_the_levels_bonus_and_voucher_reward(int level, string bonus, string voucher)
    {
        ReachLevel(level);
        Host.StepSeconds(0.6);

        var toast = LevelUp!;
        Assert.True(toast.Node.ActiveSelf);
        Assert.Equal((level.ToString(System.Globalization.CultureInfo.InvariantCulture), bonus, voucher),
            (toast.tf_level!.Content, toast.tf_bonus!.Content, toast.tf_voucher!.Content));
        Assert.Equal(PopToastLevelUp.INIT_Y, toast.go!.LocalPosition.Y, 1);
    }

    [Fact]
    public void A_second_level_up_while_shown_restarts_the_slide_and_the_stay_with_the_new_level()
    {
        ReachLevel(4);
        Host.StepSeconds(2.0);

        _bonus.Init(new() { [BonusData.LV] = 6 });
        Host.Step();
        // One frame after the second rise the toast is back high up, which shows that the slide
        // began again.
        Assert.True(LevelUp!.go!.LocalPosition.Y > 300f);

        // This is 4.2 s after the first rise, when an unrestarted toast would be gone. One more
        // second makes about 3.2 s since the restart, and the stay is over.
        Host.StepSeconds(2.2);
        Assert.Equal("6", LevelUp.tf_level!.Content);
        Assert.Equal(PopToastLevelUp.INIT_Y, LevelUp.go.LocalPosition.Y, 1);

        Host.StepSeconds(1.0);
        Assert.False(LevelUp.Node.ActiveSelf);
    }

    [Fact]
    public void A_level_that_unlocks_an_avatar_follows_the_level_up_with_the_unlock_toast_which_then_moves_the_queue_on()
    {
        ReachLevel(5);
        Host.StepSeconds(3.1);
        Assert.False(LevelUp!.Node.ActiveSelf);
        var unlock = Unlock!;
        Assert.True(unlock.Node.ActiveSelf);
        Assert.Equal("레벨 5 달성", unlock.tf_info!.Content);
        // The level-up toast hands over to the unlock toast without touching the queue. Only the
        // end of the second toast advances it.
        Assert.Empty(_queue);

        Host.StepSeconds(2.1);

        Assert.False(unlock.Node.ActiveSelf);
        Assert.Equal(["step 1"], _queue);
    }

    [Fact]
    public void A_level_without_an_avatar_leaves_no_unlock_toast_and_the_queue_alone()
    {
        ReachLevel(4);
        Host.StepSeconds(3.2);

        Assert.False(LevelUp!.Node.ActiveSelf);
        // The unlock popup may never have been created, and a null counts as not shown.
        Assert.False(Unlock?.Node.ActiveSelf ?? false);
        Assert.Empty(_queue);
    }

    [Fact]
    public void The_close_button_sends_the_unlock_toast_away_in_a_fifth_of_a_second_and_still_moves_the_queue_on()
    {
        PopToastUnlockProfile.Create(5, "AVT07");
        Host.StepSeconds(0.6);

        Unlock!.btn_close!.OnClick.Invoke();
        // A quarter of a second leaves a little room beyond the short closing slide.
        Host.StepSeconds(0.25);

        Assert.False(Unlock.Node.ActiveSelf);
        Assert.Equal(["step 1"], _queue);
    }

    [Fact]
    public void A_server_unlock_toast_without_a_reward_shows_its_text_and_keeps_the_picture_shown_before()
    {
        var avatar = new Texture("AVT07", new RgbaImage(2, 2));
        // Placed in the texture cache under the file name for this avatar, so the first toast has
        // a picture to show.
        BundleManager.GetInstance()!.dic_texture[ViewAvatarCircle.GetFile("AVT07")] = avatar;
        PopToastUnlockProfile.Create(5, "AVT07");
        Host.StepSeconds(2.2);
        Assert.Same(avatar, Unlock!.img_avatar!.Texture);
        // The first toast's end has already advanced the queue, so its step is dropped before the
        // second one opens.
        _queue.Clear();

        // The record has a type and a text but no reward, hence no avatar to load, and the earlier
        // texture must stay.
        ServerPopupManager.GetInstance()!.OpenServerPopup(new P_Popup { type = "TOAST_AVATAR_UNLOCK", text = "A new look" });
        Host.StepSeconds(0.6);

        Assert.True(Unlock.Node.ActiveSelf);
        Assert.Equal("A new look", Unlock.tf_info!.Content);
        Assert.Same(avatar, Unlock.img_avatar.Texture);
    }

    [Fact]
    public void A_lobby_reply_that_raises_the_level_announces_it()
    {
        // Takes the route of a whole lobby reply instead of setting bonus data directly, raising
        // the level from 3 to 4.
        WebServerData.GetInstance().Init(new ToC_LOBBY { C_BonusData = new() { [BonusData.LV] = 4 } });
        Host.StepSeconds(0.6);

        Assert.True(LevelUp!.Node.ActiveSelf);
        Assert.Equal("4", LevelUp.tf_level!.Content);
        // It hangs from the laid-out top bar, right of its middle.
        var bar = Find("CC/TopUI").Position;
        Assert.Equal((bar.X + 320f, bar.Y), (LevelUp.Node.Position.X, LevelUp.Node.Position.Y));
    }
}
