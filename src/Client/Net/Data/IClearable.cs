namespace Cardlume.Net;

/// <summary>A client data store that the web session's close empties.</summary>
public interface IClearable
{
    /// <summary>Empties the store; it raises no change event.</summary>
    void Clear();
}
