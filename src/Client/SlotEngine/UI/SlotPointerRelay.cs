namespace Cardlume.SlotEngine;

/// <summary>Passes the pointer's press and release on its node to whoever listens (the spin button's hold, the reel frame's touch).</summary>
public sealed class SlotPointerRelay : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? OnDown;
    public Action? OnUp;

    public void OnPointerDown(PointerEventData eventData) => OnDown?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => OnUp?.Invoke();
}
