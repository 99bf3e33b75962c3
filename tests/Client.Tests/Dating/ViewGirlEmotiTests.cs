/*
 * Checks that ViewGirlEmoti.GetPath joins the last two digits of the character id and a two-digit
 * picture number into a prefab address; IMG_34 gives 37, so that number cannot be read off the
 * enum name.
 */
using Cardlume.CardRooms;
using Cardlume.Dating;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Dating;

/// <summary>The content address of a seat's picture emoticon.</summary>
public sealed class ViewGirlEmotiTests
{
    [Theory]
    [InlineData("GCR03", EmotiType.IMG_2, "Assets/AssetBundle/prefab/emoticon/emo_03_02.prefab")]
    [InlineData("GCR00", EmotiType.IMG_0, "Assets/AssetBundle/prefab/emoticon/emo_00_00.prefab")]
    [InlineData("GCR12", EmotiType.IMG_34, "Assets/AssetBundle/prefab/emoticon/emo_12_37.prefab")]
    public void The_address_names_the_character_and_the_picture(string girl, EmotiType emoti, string address) =>
        Assert.Equal(address, ViewGirlEmoti.GetPath(girl, emoti));
}
