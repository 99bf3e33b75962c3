namespace Cardlume.LocalServer.Store;

/// <summary>One change of a player's goods: <see cref="Delta"/> is added (negative to spend).</summary>
public readonly record struct GoodsChange(GoodsKind Kind, long Delta);
