namespace Cardlume.Engine;

/// <summary>Called when the pointer went down over a drag handler (before any drag starts).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
