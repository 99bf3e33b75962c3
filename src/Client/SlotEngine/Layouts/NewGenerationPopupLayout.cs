using System.Numerics;
using Cardlume.Core.Art;
using static Cardlume.SlotEngine.SlotThemePopupLayout;

namespace Cardlume.SlotEngine;

/// <summary>
/// The pieces of the newer-generation free-spin popup ("PopFreeSpin", <see cref="PopFreeSpin_NewGeneration"/>) and
/// transition: the start face "contents/startMode" (the count "count/textCount", the "btnStart" button), the end face
/// "contents/endMode" (the total in two layered texts "info/textTotalMoney/tf1" and "tf2", the line "info/textInfo",
/// the "btnConfim" button), the "extra" face, and a transition whose sequence player gives its length.
/// </summary>
public static class NewGenerationPopupLayout
{
    /// <summary>The popup "PopFreeSpin" of <typeparamref name="TPopup"/> in the theme's panel, title colours and tint, hidden.</summary>
    public static UiNode FreeSpinPopup<TPopup>(string panel, Color dim, Func<string, float, UiNode> title, Func<UiNode, UiNode> tint,
        UiNode[] countPictures, string startHint)
        where TPopup : Component, new()
    {
        ArgumentNullException.ThrowIfNull(title);
        ArgumentNullException.ThrowIfNull(tint);
        var start = StartScreen(panel, title(SlotTextData.free_spins_won, 150f),
            CountBox([.. countPictures, tint(Ui.Text("textCount", "", 110f)).Stretch()]),
            Ui.Text("hint", startHint, 24f).Pos(0f, -60f).Size(600f, 40f));
        var end = Ui.Node("endMode").Stretch().Children(
            Ui.Image("bg", panel, ImageType.Sliced).Size(680f, 420f),
            Ui.Node("info").Stretch().Children(
                title(SlotTextData.total_win, 150f).Do(static n => n.Name = "textTotalWin"),
                Ui.Node("textTotalMoney").Pos(0f, 50f).Size(620f, 110f).Children(
                    Ui.Text("tf2", "0", 84f).Pos(3f, -3f).Stretch().Color(0f, 0f, 0f, 0.55f),
                    tint(Ui.Text("tf1", "0", 84f)).Stretch()),
                Ui.Text("textInfo", "", 28f).Pos(0f, -45f).Size(620f, 80f)),
            Button("btnConfim", SlotTextData.confirm, -150f));
        return SlotThemePopupLayout.FreeSpinPopup<TPopup>(SubGameStateManager_NewGeneration.PopFreeSpinName, dim, [start, end], ExtraPanel(panel, tint));
    }

    /// <summary>
    /// The transition "SlotTransFX/<paramref name="name"/>" (hidden): <paramref name="picture"/> over the screen,
    /// sweeping across, with a sequence player of <paramref name="seconds"/> giving its length.
    /// </summary>
    public static UiNode TransitionLayer(string name, string picture, float seconds) =>
        Ui.Node("SlotTransFX").Stretch().NoRaycast().Child(
            Ui.Node(name).Stretch().NoRaycast().With<SequencePlayer>(player =>
            {
                player.Timeline = new Timeline { Duration = seconds };
                player.PlayOnAwake = false;
            }).Children(
                Ui.Image("veil").Stretch().Color(0f, 0f, 0f, 0.35f).NoRaycast(),
                Ui.Image("sweep", picture).Size(2200f, 1240f).Pos(-1400f, 0f).NoRaycast().With<TweenAnimation>(a =>
                {
                    a.Kind = TweenAnimationKind.AnchorPos;
                    a.EndValue = new Vector3(2800f, 0f, 0f);
                    a.Relative = true;
                    a.Duration = seconds;
                    a.Ease = Ease.InOutSine;
                }))
            .Active(false));
}
