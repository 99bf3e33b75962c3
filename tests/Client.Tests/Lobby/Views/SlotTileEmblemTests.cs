/*
 * Checks which picture SlotTileArt.Emblem puts on a tile's floating emblem. One test registers a
 * sprite under the machine's emblem name and expects its texture, the others register only a
 * display name and expect a drawn letter.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.Lobby.Views;

/// <summary>A slot tile's floating emblem shows the machine's own picture: its theme's symbol, else its initial.</summary>
public sealed class SlotTileEmblemTests : HostTest
{
    [Fact]
    public void The_emblem_shows_the_picture_the_machines_theme_names()
    {
        var picture = Sprite.FromDrawing(ArtNames.SlotEmblem("alpha"), new VectorDrawing(16, 16).Circle(new(8, 8), 6, Color.White));
        Sprites.Register(picture);

        var emblem = SlotTileArt.Emblem("alpha");

        // The emblem must use the registered texture itself, with the picture slot textured and
        // the gem slot fully transparent.
        Assert.Same(picture.Texture, emblem.Texture);
        Assert.True(emblem.FindSlot("picture")!.Shape!.Textured);
        Assert.Equal(0f, emblem.FindSlot("gem")!.Color.A);
    }

    [Theory]
    [InlineData("bravo", "Bravo", "B")]
    [InlineData("charlie", "Charlie", "C")]
    public void A_machine_whose_theme_names_no_picture_shows_its_initial(string gameId, string name, string initial)
    {
        SlotTileArt.Register(gameId, name);

        var emblem = SlotTileArt.Emblem(gameId);

        // The fallback is drawn, so the initial is looked for among the text shapes of the
        // texture's drawing.
        Assert.Contains(emblem.Texture!.Drawing!.Shapes, shape => shape.Text == initial);
    }
}
