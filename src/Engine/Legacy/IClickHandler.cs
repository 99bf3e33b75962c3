namespace Cardlume.Engine.Legacy;

/// <summary>Told when a collider on the same node is clicked (see <see cref="BoxCollider"/> for what counts).</summary>
public interface IClickHandler
{
    void OnClick();
}
