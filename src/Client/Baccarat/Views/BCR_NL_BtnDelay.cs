namespace Cardlume.Baccarat;

/// <summary>The Baccarat table's delayed button: the common one under the table's own name.</summary>
public sealed class BCR_NL_BtnDelay : BtnDelay
{
}
