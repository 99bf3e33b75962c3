namespace Cardlume.SlotEngine;

/// <summary>A direction that moves its object from a start object to a destination object.</summary>
public interface IMovable
{
    Node? StartGO { get; set; }

    Node? DestGO { get; }

    string PathStartObject { get; }

    string PathDestObject { get; }

    void InitObject();
}
