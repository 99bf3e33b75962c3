using Cardlume.Lobby;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.Lobby.Views;

/// <summary>The title sign of a slot tile names the machine, and tells apart the machines of one theme.</summary>
public sealed class SlotTileTitleTests
{
    [Theory]
    [InlineData("esparon_gooey", "Esparon", "Esparon gooey")]
    [InlineData("esparon_heat", "Esparon", "Esparon heat")]
    [InlineData("alvenor", "Alvenor", "Alvenor")]
    [InlineData("lantern_fall", "Lantern Fall", "Lantern Fall")]
    public void The_title_is_the_machines_name_with_the_word_that_sets_it_apart_from_its_themes_other_machines(
        string gameId, string name, string title)
    {
        SlotTileArt.Register(gameId, name);

        Assert.Equal(title, SlotTileArt.TitleOf(gameId));
    }
}
