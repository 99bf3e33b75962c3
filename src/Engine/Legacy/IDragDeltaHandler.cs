using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>Told of a drag that began on a collider on the same node: its start, each move (in frame units), its end.</summary>
public interface IDragDeltaHandler
{
    void OnDrag(Vector2 delta);

    void OnDragStart()
    {
    }

    void OnDragEnd()
    {
    }
}
