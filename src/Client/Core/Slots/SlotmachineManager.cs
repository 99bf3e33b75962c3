namespace Cardlume.Core;

/// <summary>The process-wide slot machine manager; here only the question whether the slot channel may be entered.</summary>
public sealed class SlotmachineManager
{
    public const string CHANNEL = "SLOTMACHINE";

    private static readonly SessionValue<SlotmachineManager?> s_instance = new();

    public static SlotmachineManager GetInstance() => s_instance.Value ??= new SlotmachineManager();

    /// <summary>True when no channel data has been received, or the slot channel's entry lets the player in.</summary>
    public bool IsEnter() => WebServerData.GetInstance().channelData.isEnter(CHANNEL);
}
