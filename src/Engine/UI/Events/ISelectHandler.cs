namespace Cardlume.Engine;

/// <summary>Called when the node became the selected object.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
