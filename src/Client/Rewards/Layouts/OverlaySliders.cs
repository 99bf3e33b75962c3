using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Rewards;

/// <summary>The overlay's gauges: a slider that takes no pointer, its bar filling "Fill Area/bar".</summary>
public static class OverlaySliders
{
    /// <summary>
    /// A gauge "name" with its back, "Fill Area" with the bar and a "Fill" holder across the whole gauge for what rides
    /// on it (so a rider's x is measured from the gauge's centre), and further children.
    /// </summary>
    public static UiNode Gauge(string name, UiNode? rider, params UiNode[] extra)
    {
        var holder = Ui.Node("Fill").Stretch();
        if (rider is not null)
        {
            holder.Child(rider);
        }
        return Ui.Node(name).Children([
                Ui.Image("back", LobbyArt.GaugeBack, ImageType.Sliced).Stretch().NoRaycast(),
                Ui.Node("Fill Area").Stretch(2f, 2f, 2f, 2f).Children(
                    Ui.Image("bar", LobbyArt.GaugeFill, ImageType.Sliced).Stretch().NoRaycast(),
                    holder),
                .. extra,
            ])
            .With<Slider>(static slider =>
            {
                slider.FillRect = slider.Node.Find("Fill Area/bar");
                slider.Interactable = false;
                slider.Transition = SelectionTransition.None;
            });
    }
}
