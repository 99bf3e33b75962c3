namespace Cardlume.Engine;

/// <summary>Called when the pointer went down and was released over this handler without dragging elsewhere.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
