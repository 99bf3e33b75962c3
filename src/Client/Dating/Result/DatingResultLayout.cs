using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The dating result's sub-screen: the success background with the dating's picture; the result part with the
/// success text, the reward mark and the story button; the story part with the character, its speech bubble, the
/// narration bar and the next button.
/// </summary>
public static class DatingResultLayout
{
    public static Node Build() =>
        Ui.Node(SceneDatingResult.SceneName).Stretch().With<SceneDatingResult>().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Ui.Node("bg_success").Stretch().Active(false)
                    .Child(Ui.Node("Texture").Stretch().With<RawImage>(static image => image.RaycastTarget = false)),
                Ui.Node("go_result").Stretch().Children(
                    LobbyUi.Label("tf_success", "dating_success", 56f, LobbyUi.GoldText).Anchor(0.5f, 0.5f).Pos(0f, 120f).Size(800f, 90f),
                    Ui.Image("spr_reward", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0.5f, 0.5f).Pos(0f, 10f).Size(360f, 70f).NoRaycast().Active(false)
                        .Child(LobbyUi.Text("Label", "", 34f, LobbyUi.GoldText).Stretch()),
                    Ui.Node("posGoStroy").Anchor(0.5f, 0f).Pos(0f, 110f).Size(260f, 70f)
                        .Child(CharacterLayout.Button("btn_GoStory", "dating_go_story").Stretch().Active(false))),
                Ui.Node("go_story").Stretch().Active(false).Children(
                    CharacterLayout.Build("interactionGirlChar", 300f, 420f).Anchor(0.5f, 0.5f).Pos(0f, 60f),
                    Ui.Image("bottom", ArtNames.Panel("dark"), ImageType.Sliced).Anchors(0f, 0f, 1f, 0f).Pivot(0.5f, 0f).Pos(0f, 20f).Size(-200f, 90f)
                        .Child(LobbyUi.Text("tf", "", 24f, Color.White).Stretch(24f, 8f, 24f, 8f)),
                    Ui.Node("posNext").Anchor(1f, 0f).Pos(-130f, 160f).Size(200f, 64f)
                        .Child(CharacterLayout.Button("btnNext", "dating_next").Stretch())))
            .Build();
}
