namespace Cardlume.Engine;

/// <summary>A content load of any asset type, so that releasing the operation releases its asset.</summary>
internal interface IContentLoad
{
    object? Asset { get; }
}
