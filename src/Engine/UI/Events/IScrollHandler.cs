namespace Cardlume.Engine;

/// <summary>Called when the wheel turned over the node or one of its children.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
