/*
 * Checks the stored settings for what a full delete keeps and for the list of new season costumes.
 * That list is one text of costume ids separated by "@", and the costume table links each id to a
 * character. The constructor puts three known rows in the shared table, and Dispose puts the saved
 * list back.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.Platform;

public sealed class StoredSettingsManagerTests : HostTest
{
    private readonly List<TableRowCostumeItem> _costumes;

    public StoredSettingsManagerTests()
    {
        _costumes = TableManager.GetInstance().TABLE_COSTUME_ITEM;
        TableManager.GetInstance().TABLE_COSTUME_ITEM =
        [
            new TableRowCostumeItem { ID = "C1", GIRLCHAR = "GCR01" },
            new TableRowCostumeItem { ID = "C2", GIRLCHAR = "GCR02" },
            new TableRowCostumeItem { ID = "C3", GIRLCHAR = "GCR03" },
        ];
    }

    /// <summary>
    /// The default tells a key that was never written from one that holds an empty text.
    /// </summary>
    private static string SeasonList => StoredSettingsManager.GetString(StoredSettingType.LOBBY_SEASON_COSTUME, "(none)");

    [Fact]
    public void Deleting_all_removes_the_first_group_and_keeps_every_later_value()
    {
        foreach (var type in Enum.GetValues<StoredSettingType>())
        {
            StoredSettingsManager.SetInt(type, 1);
        }

        StoredSettingsManager.AllDelete();

        foreach (var type in Enum.GetValues<StoredSettingType>())
        {
            // MAX divides the settings: those below it are deleted, while MAX itself and those
            // after it keep their values.
            Assert.Equal(type >= StoredSettingType.MAX, StoredSettingsManager.HasKey(type));
        }
    }

    [Theory]
    [InlineData("C1@@C2", "GCR02", true)]
    [InlineData("C1@@C2", "GCR01", true)]
    [InlineData("C1@@C2", "GCR03", false)]
    [InlineData("@", "GCR01", false)]
    [InlineData("", "GCR01", false)]
    [InlineData("C1", "NO_SUCH_GIRL", false)]
    public void A_character_has_a_new_season_costume_when_one_of_its_costumes_is_listed(string list, string girl, bool alert)
    {
        StoredSettingsManager.SetString(StoredSettingType.LOBBY_SEASON_COSTUME, list);

        Assert.Equal(alert, StoredSettingsManager.IsAlertSeasonCostume(girl));
    }

    [Theory]
    [InlineData("C1@C2", "C1", "C2")]
    [InlineData("C1@C2", "C9", "C1@C2")]
    [InlineData("C1@C1", "C1", "C1")]
    [InlineData("C1@@C2", "C2", "C1@")]
    [InlineData("@C1", "C9", "C1")]
    public void Looking_at_a_costume_takes_it_off_the_list(string list, string costume, string left)
    {
        StoredSettingsManager.SetString(StoredSettingType.LOBBY_SEASON_COSTUME, list);

        StoredSettingsManager.UpdateAlertSeasonCostume(costume);

        Assert.Equal(left, SeasonList);
    }

    [Fact]
    public void An_empty_list_stays_unwritten()
    {
        StoredSettingsManager.UpdateAlertSeasonCostume("C1");

        Assert.False(StoredSettingsManager.HasKey(StoredSettingType.LOBBY_SEASON_COSTUME));
    }

    public override void Dispose()
    {
        TableManager.GetInstance().TABLE_COSTUME_ITEM = _costumes;
        base.Dispose();
    }
}
