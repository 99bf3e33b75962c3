using Cardlume.Core.Art;

namespace Cardlume.Client.Tests.Core.Art;

/// <summary>The avatars' faces: every avatar of the table its own face, and a face for every number past them.</summary>
public sealed class AvatarFaceArtTests
{
    [Fact]
    public void Every_avatar_of_the_table_has_a_face_of_its_own()
    {
        var looks = Enumerable.Range(0, 10).Select(index => DrawingSignature.Of(AvatarFaceArt.Draw(index))).ToList();

        Assert.Equal(looks.Count, looks.Distinct().Count());
        Assert.All(Enumerable.Range(10, AvatarFaceArt.Registered - 10), index => Assert.NotEmpty(AvatarFaceArt.Draw(index).Shapes));
    }
}
