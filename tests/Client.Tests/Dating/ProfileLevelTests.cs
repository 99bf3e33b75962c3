using System.Globalization;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The profile's level panel for a player whose experience map no reply fills: the level, its progress and the next
/// level's reward come from the bonus block the server sends and the level table.
/// </summary>
public sealed class ProfileLevelTests : HostTest
{
    private static WebServerData Data => WebServerData.GetInstance();

    private readonly List<TableLevelReward> _levels = TableManager.GetInstance().TABLE_LEVEL_REWARD;

    public ProfileLevelTests()
    {
        // Ten levels, the n-th needing n hundred experience; level 6 pays rubies, the others chips.
        TableManager.GetInstance().TABLE_LEVEL_REWARD = Enumerable.Range(1, 10)
            .Select(i => new TableLevelReward { ID = i.ToString(CultureInfo.InvariantCulture), EXP = i * 100, REWARD = (i == 6 ? "RUBY:" : "CHIP:") + (i * 1000) })
            .ToList();
    }

    public override void Dispose()
    {
        Data.bonusData.Clear();
        TableManager.GetInstance().TABLE_LEVEL_REWARD = _levels;
        base.Dispose();
    }

    private UIProfileMyLevel Panel()
    {
        var root = Ui.Canvas("test").Build();
        var page = ProfileSummaryLayout.Common().Active(true).Build();
        page.SetParent(root, false);
        Host.Step();
        return page.Find("UIProfileMyLevel")!.GetComponent<UIProfileMyLevel>()!;
    }

    [Theory]
    [InlineData(5, 125, 0.25f, "6K", "RUBY")]
    [InlineData(1, 0, 0f, "2K", "CHIP")]
    [InlineData(10, 0, 1f, null, null)]
    public void The_level_its_progress_and_the_next_reward_come_from_the_bonus_block(int level, int exp, float progress, string? amount, string? asset)
    {
        Data.bonusData.Init(new Dictionary<string, int> { [BonusData.LV] = level, [BonusData.LV_EXP] = exp });

        var panel = Panel();

        Assert.Equal("Lv. " + level, panel.tf_level!.Content);
        Assert.Equal(progress, panel.slider!.Value, 3);
        Host.Step();
        Assert.Equal(progress, panel.slider.FillRect!.Rect.AnchorMax.X, 3); // the gauge's fill is drawn that far
        Assert.Equal(asset is null ? LocalizingManager.GetStr("profile_level_reward_complete") : amount + StringUtil.ParseAsset(asset), panel.tf_reward!.Content);
    }
}
