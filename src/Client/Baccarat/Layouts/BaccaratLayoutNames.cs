namespace Cardlume.Baccarat;

/// <summary>Names the table's templates share between their layouts and their components.</summary>
public static class BaccaratLayoutNames
{
    /// <summary>The item template of both table lists.</summary>
    public const string TableItem = "item_table";
}
