namespace Cardlume.Core;

/// <summary>
/// What the base layers and the lobby ask of a scene that may be a card table's, which the card rooms fill from the
/// tables' definitions: whether the scene is a casino table's (a table of the casino lobby, played with the casino
/// coin, which leaves to the lobby by its own exit) and whether the table keeps the back key to itself. Until the
/// card rooms fill them, no scene is a table's.
/// </summary>
public static class TableScenes
{
    private static readonly Seam<Func<string?, bool>> s_isCasinoTable = new(static _ => false);
    private static readonly Seam<Func<string?, bool>> s_keepsBackKey = new(static _ => false);

    /// <summary>The scene is a casino table's.</summary>
    public static Func<string?, bool> IsCasinoTable
    {
        get => s_isCasinoTable.Value;
        set => s_isCasinoTable.Value = value;
    }

    /// <summary>The scene is a table's that handles the back key itself (the back key opens no exit popup there).</summary>
    public static Func<string?, bool> KeepsBackKey
    {
        get => s_keepsBackKey.Value;
        set => s_keepsBackKey.Value = value;
    }
}
