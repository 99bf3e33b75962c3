namespace Cardlume.CardRooms;

/// <summary>How a comparison row reads its places; see <see cref="ComparisonRow"/>.</summary>
public enum ComparisonRowKind
{
    Count,
    Record,
    Rate,
    Week,
}
