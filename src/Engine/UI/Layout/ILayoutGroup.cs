namespace Cardlume.Engine;

/// <summary>A layout controller that places its node's children (and is their layout root's part).</summary>
public interface ILayoutGroup : ILayoutController
{
}
