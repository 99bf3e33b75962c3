namespace Cardlume.SlotEngine;

/// <summary>A part of the slot interface with language variants: it always shows its child "en" and hides "ko".</summary>
public sealed class SlotLocalizingObject : Component
{
    protected override void OnWake()
    {
        Node.Find("ko")?.SetActive(false);
        Node.Find("en")?.SetActive(true);
    }
}
