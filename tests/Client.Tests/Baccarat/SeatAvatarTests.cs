/*
 * Checks which face texture a seat ends up showing after the table receives its room data. The
 * base constructor enters the table, then the constructor here registers one named texture per
 * avatar id, so the faces are in place before a test dispatches its first seat. Each test then
 * steps a few frames and compares the texture name on the face node of seat 2.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Baccarat.Support;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Baccarat;

/// <summary>A seated player's avatar is the face of the player's avatar number, the default face without one.</summary>
public sealed class SeatAvatarTests : OfflineTable
{
    // The faces as the installed avatar content gives them: each address its own picture.
    public SeatAvatarTests()
    {
        foreach (var id in new[] { "AVT00", "AVT03", "AVT05", "AVT07", "AVT09" })
        {
            // The name carries the id because the tests compare names only; the drawn picture is
            // not inspected.
            BundleManager.GetInstance()!.dic_texture[ViewAvatarCircle.GetFile(id)] = new Texture("face_circle_" + id, AvatarFaceArt.Draw(ViewAvatarCircle.IdToIndex(id)));
        }
    }

    [Theory]
    [InlineData("AVT07", "face_circle_AVT07")]
    [InlineData("AVT03", "face_circle_AVT03")]
    [InlineData("", "face_circle_AVT00")]
    [InlineData("0", "face_circle_AVT00")]
    public void A_seat_shows_the_face_of_its_players_avatar_number(string avatar, string face)
    {
        var bot = new Seat("bot", 2, "Bora", 50_000) { Avatar = avatar };
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING) { LeftStepTime = 15000 }, [bot], -1));
        Host.Step(3);

        var picture = Root.Find("UI/seat2/profile/avatar/face")!;
        Assert.True(picture.ActiveInHierarchy);
        Assert.Equal(face, picture.GetComponent<RawImage>()!.Texture?.Name);
    }

    [Fact]
    public void A_new_player_in_the_seat_brings_their_own_face()
    {
        // Both messages fill seat 2 with different players, so a face kept from the first would
        // still be named face_circle_AVT05 at the check.
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING), [new Seat("bot", 2, "Bora", 50_000) { Avatar = "AVT05" }], -1));
        Host.Step(3);
        Dispatch(MessageId.GS2C_BaccaratRoomData, RoomData("GS1_BCR1K_001", "", new Game(BaccaratGameStep.BETTING), [new Seat("cat", 2, "Cato", 70_000) { Avatar = "AVT09" }], -1));
        Host.Step(3);

        Assert.Equal("face_circle_AVT09", Root.Find("UI/seat2/profile/avatar/face")!.GetComponent<RawImage>()!.Texture?.Name);
    }
}
