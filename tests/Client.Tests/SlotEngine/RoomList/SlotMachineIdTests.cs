/*
 * Checks which machine ids count as plain and that only those yield a texture path.
 */
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine.RoomList;

/// <summary>Machine ids from the server name content addresses only in their plain form.</summary>
public sealed class SlotMachineIdTests
{
    /// <summary>
    /// An underscore is accepted inside an id ("slot_test") but not at its start ("_hidden"); null
    /// and empty are refused without an exception.
    /// </summary>
    [Theory]
    [InlineData("alvenor", true)]
    [InlineData("slot_test", true)]
    [InlineData("m2", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("../alvenor", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("alvenor.png", false)]
    [InlineData("Alvenor", false)]
    [InlineData("al venor", false)]
    [InlineData("_hidden", false)]
    [InlineData("{0}", false)]
    public void Only_lower_case_letters_digits_and_underscores_make_a_plain_id(string? id, bool plain)
    {
        Assert.Equal(plain, SlotMachineId.IsPlain(id));
        // TexturePath must agree with IsPlain in each case, returning null for a refused id, so
        // callers have to handle null.
        Assert.Equal(plain, SlotMachineId.TexturePath(ViewSlotmachineRoom.TITLE_NAME, id) is not null);
    }

    [Fact]
    public void An_id_longer_than_the_limit_names_no_path()
    {
        // The limit is inclusive: MaxLength characters pass and one more fails.
        Assert.True(SlotMachineId.IsPlain(new string('a', SlotMachineId.MaxLength)));
        Assert.False(SlotMachineId.IsPlain(new string('a', SlotMachineId.MaxLength + 1)));
    }

    [Fact]
    public void A_plain_id_names_its_title_texture_in_the_content_texture_folder()
    {
        Assert.Equal("Assets/AssetBundle/texture/slotmachine_title/alvenor.png", SlotMachineId.TexturePath(ViewSlotmachineRoom.TITLE_NAME, "alvenor"));
    }
}
