namespace Cardlume.LocalServer.Tables;

/// <summary>
/// Marks the class in a table game's folder that declares the game's definition, as a public static property
/// <c>Definition</c>; <see cref="CardTableGames.All"/> is made of the marked classes, so a game is hosted by its
/// folder alone.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TableGameAttribute : Attribute
{
    public const string DefinitionProperty = "Definition";
}
