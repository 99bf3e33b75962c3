namespace Cardlume.Core;

/// <summary>A one-line message bar near the bottom of the screen; the popup moves it in. Stored inactive.</summary>
public static class PopSliderLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopSlider.TEMPLATE, 1).Size(900f, 72f).With<PopSlider>().Children(
            Ui.Image("bg", "panel_dark", ImageType.Sliced).Stretch().Color(0.08f, 0.08f, 0.12f, 0.9f).NoRaycast(),
            Ui.Text("label", "", 28f).Stretch(24f, 0f, 24f, 0f))
        .Active(false)
        .Build();
}
