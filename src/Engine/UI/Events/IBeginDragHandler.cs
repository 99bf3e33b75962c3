namespace Cardlume.Engine;

/// <summary>Called when the held pointer moved past the drag threshold; the handler becomes the drag target.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
