using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.Rewards.Overlay;

/// <summary>
/// The quest and mission screens close by the same button as every popup: the red plate with a bold white "X" at
/// the popups' size, so it reads as plainly against the screens' title bars as it does on a popup's panel.
/// </summary>
public sealed class ScreenCloseButtonTests : HostTest
{
    public ScreenCloseButtonTests() => Cardlume.Core.Art.ArtLibrary.Install();

    [Theory]
    [InlineData("quest", "top/close")]
    [InlineData("mission", "top/btn_close")]
    public void The_screens_close_button_is_drawn_as_the_popups_close_button(string screen, string path)
    {
        var canvas = Ui.Canvas("UI").Build();
        var root = screen == "quest" ? SceneQuestLayout.Build() : SceneMissionLayout.Build();
        root.SetParent(canvas, false);
        var popups = PopupParts.CloseButton().Build();
        popups.SetParent(canvas, false);
        Host.Step();
        Canvas.ForceUpdateCanvases();

        var close = root.Find(path)!;
        Assert.NotNull(close.GetComponent<Button>());
        Assert.Equal(Look(popups), Look(close));
        Assert.Equal(popups.Rect.GetWorldRect().Size, close.Rect.GetWorldRect().Size);
    }

    // What the player sees of a close button: its plate and how it is drawn, its caption, the caption's colour and weight.
    private static (string?, ImageType, string, Color, FontStyle) Look(Node button)
    {
        var plate = button.GetComponent<Image>()!;
        var caption = button.GetComponentsInChildren<Text>(includeInactive: false).Single();
        return (plate.SpriteName, plate.Type, caption.Content, caption.Color, caption.FontStyle);
    }
}
