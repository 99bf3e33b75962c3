namespace Cardlume.Engine;

/// <summary>Called when each frame the held pointer moves while this handler is the drag target.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
