using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Layout;

/// <summary>
/// A button whose caption ("X", "i", "+") is drawn into its picture shows that caption in the picture's own proportions:
/// a picture stretched to a place of another shape squeezes its caption into a sliver the player cannot read.
/// </summary>
public sealed class CaptionPictureLayoutTests : HostTest
{
    // As the client's start installs them: the art library's pictures.
    public CaptionPictureLayoutTests() => Cardlume.Core.Art.ArtLibrary.Install();

    public static TheoryData<string> Screens => ["mission", "quest", "emoticon", "mission bar", "replay speed"];

    private static Node Build(string screen) => screen switch
    {
        "mission" => SceneMissionLayout.Build(),
        "quest" => SceneQuestLayout.Build(),
        "emoticon" => PopEmoticonLayout.Build(),
        "replay speed" => TableOverlayLayout.Speed().Build(),
        _ => InGameMissionLayout.Build(),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_caption_drawn_into_a_picture_is_squeezed(string screen)
    {
        var root = Build(screen);
        root.SetParent(Ui.Canvas("UI").Build(), false);
        Host.Step();
        Canvas.ForceUpdateCanvases();

        var squeezed = new List<string>();
        foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.ActiveSprite is not { IsPlaceholder: false } sprite
                || !(sprite.Texture.Drawing?.Shapes ?? []).Any(static shape => shape.Kind == VectorShapeKind.Text))
            {
                continue;
            }
            var place = image.Node.Rect.GetWorldRect();
            float drawn = sprite.Size.X / sprite.Size.Y;
            float shown = place.Width / place.Height;
            if (shown < drawn * 0.9f || shown > drawn * 1.11f)
            {
                squeezed.Add($"{image.Node.Name}: drawn {sprite.Size.X}x{sprite.Size.Y}, shown {place.Width}x{place.Height}");
            }
        }

        Assert.True(squeezed.Count == 0, "Squeezed captions:\n" + string.Join("\n", squeezed));
    }
}
