namespace Cardlume.Slots.Morvath;

/// <summary>Compares popup contents by value, hashing the value's own number.</summary>
public sealed class TypeMorvathEqualityComparer : IEqualityComparer<TYPE_MORVATH>
{
    public static readonly TypeMorvathEqualityComparer Instance = new();

    public bool Equals(TYPE_MORVATH x, TYPE_MORVATH y) => x == y;

    public int GetHashCode(TYPE_MORVATH obj) => (int)obj;
}
