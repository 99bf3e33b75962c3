namespace Cardlume.Baccarat;

/// <summary>Marks the Super Six effect's object.</summary>
public sealed class BCR_NL_FxSuper6 : Component
{
}
