/*
 * Checks how ViewAvatar.GetFile and SlotCostume.GetFile turn an id into a picture path, where an
 * empty result means that the id is no plain name.
 */
using Cardlume.CardRooms;
using Cardlume.Dating;

namespace Cardlume.Client.Tests.Dating;

/// <summary>The content addresses of avatar and costume pictures, and the ids from peers that name none.</summary>
public sealed class PictureAddressTests
{
    /// <summary>
    /// A missing id, whether null, empty or "0", falls back to AVT00, while dots, slashes or spaces
    /// give no address at all.
    /// </summary>
    [Theory]
    [InlineData("AVT07", "Assets/AssetBundle/texture/profile/AVT07.png")]
    [InlineData("", "Assets/AssetBundle/texture/profile/AVT00.png")]
    [InlineData(null, "Assets/AssetBundle/texture/profile/AVT00.png")]
    [InlineData("0", "Assets/AssetBundle/texture/profile/AVT00.png")]
    [InlineData("../../secret", "")]
    [InlineData("AVT07/../x", "")]
    [InlineData("AVT 07", "")]
    public void An_avatar_id_names_its_picture_unless_it_is_no_plain_name(string? id, string address) =>
        Assert.Equal(address, ViewAvatar.GetFile(id));

    /// <summary>
    /// Costumes have no default picture, so here an empty id gives an empty address.
    /// </summary>
    [Theory]
    [InlineData("CTEGCR01B", "Assets/AssetBundle/texture/character/CTEGCR01B.png")]
    [InlineData("..\\CTEGCR01B", "")]
    [InlineData("", "")]
    public void A_costume_id_names_its_picture_unless_it_is_no_plain_name(string id, string address) =>
        Assert.Equal(address, SlotCostume.GetFile(id));
}
