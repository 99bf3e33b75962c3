namespace Cardlume.Slots.Kyrelle;

/// <summary>Compares and hashes the popup's content kinds by their integer values.</summary>
public sealed class TypeKyrelleEqualityComparer : IEqualityComparer<PopFreeSpin_Kyrelle.TYPE_KYRELLE>
{
    public static readonly TypeKyrelleEqualityComparer Instance = new();

    public bool Equals(PopFreeSpin_Kyrelle.TYPE_KYRELLE x, PopFreeSpin_Kyrelle.TYPE_KYRELLE y) => (int)x == (int)y;

    public int GetHashCode(PopFreeSpin_Kyrelle.TYPE_KYRELLE obj) => ((int)obj).GetHashCode();
}
