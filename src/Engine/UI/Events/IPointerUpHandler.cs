namespace Cardlume.Engine;

/// <summary>Called when the pointer that went down on this handler was released (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
