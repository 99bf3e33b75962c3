namespace Cardlume.Net;

/// <summary>A card pack store that holds nothing: no reply carries card packs.</summary>
public sealed class CardPackData
{
}
