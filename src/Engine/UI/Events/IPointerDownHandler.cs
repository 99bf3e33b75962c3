namespace Cardlume.Engine;

/// <summary>Called when the pointer went down over the node or one of its children.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
