/*
 * Fetches each lucky-box picture from a running server, compares the size inside the PNG with the
 * one listed in LuckyBoxPictures.All, and pins the listed file names with their order. The drawing
 * is also called directly, to check that the members flag changes the picture.
 */
using System.Net;
using Cardlume.LocalServer.Assets;
using Cardlume.LocalServer.Tests.Support;

namespace Cardlume.LocalServer.Tests.Assets;

/// <summary>The card shop's lucky-box pictures: served where the shop's box card and its information popup ask for them, each box its own.</summary>
public sealed class LuckyBoxPictureTests
{
    [Fact]
    public async Task Each_box_picture_is_served_as_a_png_at_the_address_the_client_asks_for()
    {
        await using var server = await TestServer.StartAsync(assetContent: true);
        using var http = new HttpClient();

        foreach (var (file, width, height, _) in LuckyBoxPictures.All)
        {
            using var response = await http.GetAsync(new Uri(server.Addresses.AssetBase, file));
            var png = await response.Content.ReadAsByteArrayAsync();

            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            // After the 8-byte signature and the length and type of the first chunk, the PNG
            // header holds the width at byte 16 and the height at byte 20.
            Assert.Equal((width, height), (ReadInt(png, 16), ReadInt(png, 20)));
        }
        Assert.Equal(
            ["shop/item_machine_00.png", "shop/item_machine_01.png", "shop/item_machine_00_popup.png", "shop/item_machine_01_popup.png"],
            LuckyBoxPictures.All.Select(picture => picture.File));
    }

    [Fact]
    public void The_members_box_is_drawn_apart_from_the_box_open_to_everyone()
    {
        // Assert.NotEqual compares the arrays by content, so two separate but equal pictures would
        // fail.
        Assert.NotEqual(LuckyBoxPictures.Draw(260, 170, members: false), LuckyBoxPictures.Draw(260, 170, members: true));
    }

    private static int ReadInt(byte[] png, int at) => System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
}
