namespace Cardlume.Engine;

/// <summary>Called when the pointer came over the node or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
