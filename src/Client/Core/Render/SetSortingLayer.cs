namespace Cardlume.Core;

/// <summary>
/// Gives the object's canvas its own drawing order. The engine has one sorting layer, so the layer
/// name is kept for the scenes and the order in layer becomes the canvas's sorting order.
/// </summary>
public sealed class SetSortingLayer : Component
{
    public Canvas? MyRenderer;

    public string MySortingLayer = "Default";

    public int MySortingOrderInLayer;

    public void SetLayer()
    {
        MyRenderer ??= GetComponent<Canvas>();
        if (MyRenderer is null)
        {
            return;
        }
        MyRenderer.OverrideSorting = true;
        MyRenderer.SortingOrder = MySortingOrderInLayer;
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        SetLayer();
        return null;
    }
}
