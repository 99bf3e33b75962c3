namespace Cardlume.Engine;

/// <summary>Called when the pointer was released while this handler was the drag target.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
