namespace Cardlume.Slots.Halcyra;

/// <summary>Halcyra's bottom bar: the bar of the machines paying anywhere on tumbling reels, as it stands.</summary>
public sealed class SlotBottomUI_Halcyra : TumblingBottomUI
{
}
