namespace Cardlume.SlotEngine;

/// <summary>The web slot popup: an empty full-screen layer (the page is the web view's own, over it), stored hidden.</summary>
public static class PopWebViewSlotmachineLayout
{
    public const int LayerOrder = 40;

    public static Node Build() =>
        Ui.SubCanvas(PopWebViewSlotmachine.TEMPLATE, LayerOrder).Stretch()
            .With<PopWebViewSlotmachine>()
            .Active(false)
            .Build();
}
