namespace Cardlume.Engine;

/// <summary>Called when the node stopped being the selected object.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
