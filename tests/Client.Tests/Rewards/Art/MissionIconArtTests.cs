using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Rewards;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.Rewards.Art;

/// <summary>
/// The quest and mission rows' game icons: each game and lobby feature a picture of its own (not the bands of a
/// placeholder), a card table's missions the picture its definition draws, a machine's own mission its slot machine
/// lettered with the machine's initial in its colour.
/// </summary>
public sealed class MissionIconArtTests : HostTest
{
    public MissionIconArtTests() => CardTablesOfTheBuild.Register();

    private static string Signature(VectorDrawing drawing) =>
        string.Join(";", drawing.Shapes.Select(shape => $"{shape.Kind}:{shape.Fill}:{shape.Text}:{shape.Box}"));

    [Fact]
    public void Each_game_and_feature_has_a_picture_of_its_own_drawn_with_more_than_bands()
    {
        var names = MissionIconArt.GameNames();
        var pictures = names.Select(MissionIconArt.Draw).ToList();

        Assert.Contains("Blajack", names);
        Assert.Contains("Baccarat", names);

        Assert.Equal(pictures.Count, pictures.Select(Signature).Distinct().Count());
        Assert.All(pictures, picture =>
        {
            Assert.Equal((MissionIconArt.Size, MissionIconArt.Size), (picture.Width, picture.Height));
            Assert.Contains(picture.Shapes, shape => shape.Kind is VectorShapeKind.Polygon or VectorShapeKind.Ellipse or VectorShapeKind.Line or VectorShapeKind.Text);
        });
    }

    /// <summary>A table's icon is the drawing its definition gives under its icon's name.</summary>
    [Theory]
    [InlineData("Blajack", "K")]
    [InlineData("Baccarat", "P")]
    public void A_card_tables_icon_is_the_picture_its_definition_draws(string name, string mark)
    {
        var table = CardTables.All.Single(table => table.Overlay?.MissionIcon == name);

        var picture = MissionIconArt.Draw(name);

        Assert.Equal(Signature(table.Overlay!.MissionPicture!()), Signature(picture));
        Assert.Contains(picture.Shapes, shape => shape.Text == mark);
    }

    [Theory]
    [InlineData("bravo", "Bravo", "B")]
    [InlineData("charlie", "Charlie", "C")]
    public void A_machines_own_icon_is_its_slot_machine_in_its_colour_with_its_initial(string gameId, string name, string initial)
    {
        SlotTileArt.Register(gameId, name);

        var picture = MissionIconArt.Draw(gameId);

        Assert.Contains(picture.Shapes, shape => shape.Text == initial);
        Assert.Contains(picture.Shapes, shape => shape.Fill == SlotTileArt.ThemeColor(gameId));
        Assert.NotEqual(Signature(MissionIconArt.Draw(MissionIconArt.AnySlot)), Signature(picture));
    }

    /// <summary>
    /// The inbox quest's icon carries the name of the file it stands for, which is how the quest tutorial finds the
    /// inbox quest's row to point at its go button.
    /// </summary>
    [Fact]
    public void The_inbox_quests_icon_is_named_as_the_quest_tutorial_looks_for_it()
    {
        var picture = MissionIconArt.Picture("inbox");

        Assert.Equal(Cardlume.Lobby.PopTutorial_4.InboxQuestIcon, Path.GetFileNameWithoutExtension(picture.Name));
    }
}
