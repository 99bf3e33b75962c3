namespace Cardlume.Engine;

/// <summary>Called when the pointer left the node and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
