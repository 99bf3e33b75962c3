namespace Cardlume.Widgets;

/// <summary>The full-screen waiting dimmer: one dimming backdrop that also keeps the pointer off the screen below. Stored inactive.</summary>
public static class PopDimmedLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopupManager.POP_DIMMED, 1).Stretch().With<PopDimmed>().Children(
            Ui.Image("dim").Stretch().Color(0f, 0f, 0f, 0.45f).With<DimmedAreaR>())
        .Active(false)
        .Build();
}
