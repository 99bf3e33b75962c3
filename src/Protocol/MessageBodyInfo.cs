namespace Quenzor.Protocol;

/// <summary>
/// What a message id carries: the generated accessor type of its body table (null for the
/// ids whose bodies have no table of their own) and its direction.
/// </summary>
public readonly record struct MessageBodyInfo(MessageId Id, Type? Table, MessageDirection Direction)
{
    /// <summary>The body table's schema name, or null when the id has no table.</summary>
    public string? TableName => Table?.Name;
}
