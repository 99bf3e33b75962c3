using Cardlume.Client.Tests.Lobby;
using Cardlume.CardLobbyServices;
using Cardlume.Core;
using Cardlume.Dating;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// A season costume's picture: its shop picture name is read for the costume, and the product page the dating
/// side's buy button opens shows the character in that costume instead of the not-found mark.
/// </summary>
public sealed class SeasonCostumePictureTests : LobbyTest
{
    // The name the stand-in's costume product gives as its picture.
    private const string Picture = "01_textures/shop/CTEGCR01S_ICN";

    public SeasonCostumePictureTests() => EnterLobby();

    [Theory]
    [InlineData(Picture, "CTEGCR01S")]
    [InlineData("01_textures/shop/CTEGCR00A_ICN", "CTEGCR00A")]
    [InlineData("01_textures/shop/CTE_ICN", null)]
    [InlineData("01_textures/shop/GCR01_ICN", null)]
    [InlineData("01_textures/shop/cl_costume_CTEGCR01S", null)]
    public void A_costume_picture_name_is_read_for_its_costume(string name, string? costume) =>
        Assert.Equal(costume, CharacterPortraitArt.CostumeOf(name));

    [Fact]
    public void The_costume_product_page_shows_the_costume_not_the_not_found_mark()
    {
        var popup = PopupManager.GetInstance()!.Open(PopInfoProduct.TEMPLATE)!.GetComponent<PopInfoProduct>()!;

        popup.Init(Picture, "RUBY:30", "시즌 코스튬");
        Host.Step(3);

        var shown = popup.image!.GetTexture()!;
        Assert.NotNull(shown.Texture);
        Assert.True(shown.Enabled);
        Assert.False(popup.image_notFound!.ActiveSelf);
        // The character in the season costume's dress, not in her first costume's, nor another shop picture.
        var fills = shown.Texture!.Drawing!.Shapes.Select(shape => shape.Fill).ToList();
        Assert.Contains(CharacterSkeletons.BodyColour("skel_gcr01s"), fills);
        Assert.DoesNotContain(CharacterSkeletons.BodyColour("skel_gcr01a"), fills);
    }
}
