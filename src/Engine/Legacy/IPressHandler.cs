namespace Cardlume.Engine.Legacy;

/// <summary>Told when a collider on the same node is pressed (true) and released (false).</summary>
public interface IPressHandler
{
    void OnPress(bool pressed);
}
