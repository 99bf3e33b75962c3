/*
 * Checks that a shop picture's name leads to the right character id and that the characters can be
 * told apart by colour.
 */
using Cardlume.Dating;

namespace Cardlume.Client.Tests.Dating;

/// <summary>The characters' shop pictures: a name is read for its character, and each character has a picture of its own.</summary>
public sealed class CharacterPortraitArtTests
{
    /// <summary>
    /// One or two R's before the digits give the same id, so GCRR00 and GCR00 both mean GCR00.
    /// Without two digits there, or without the shop path in front, the answer is null.
    /// </summary>
    [Theory]
    [InlineData("01_textures/shop/GCRR00_ICN", "GCR00")]
    [InlineData("01_textures/shop/GCR02_ICN", "GCR02")]
    [InlineData("01_textures/shop/GCR_ICN", null)]
    [InlineData("01_textures/shop/GCRRXX_ICN", null)]
    [InlineData("avatar_GCRR00_ICN", null)]
    public void A_picture_name_shows_the_character_of_its_last_two_digits(string name, string? character) =>
        Assert.Equal(character, CharacterPortraitArt.CharacterOf(name));

    [Fact]
    public void Every_character_is_drawn_in_colours_of_its_own()
    {
        // The skeleton name is the id in lower case between "skel_" and "a", so GCR01 becomes
        // skel_gcr01a. Body and hair are compared as a pair: two characters may share one of the
        // colours, but not both.
        var looks = new[] { "GCR00", "GCR01", "GCR02" }
            .Select(character => (CharacterSkeletons.BodyColour("skel_" + character.ToLowerInvariant() + "a"), CharacterSkeletons.HairColour("skel_" + character.ToLowerInvariant() + "a")))
            .ToList();

        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.NotEmpty(CharacterPortraitArt.Draw("GCR01").Shapes);
    }
}
