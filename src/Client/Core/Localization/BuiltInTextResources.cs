namespace Cardlume.Core;

/// <summary>
/// Routes the built-in texts (the language file and the data tables) through the engine's resource loader, so
/// that a text registered there under "Data/lang" or a table's path is the one read; a path the loader does not
/// know falls back to the copy embedded in the client.
/// </summary>
public static class BuiltInTextResources
{
    /// <summary>Sets <see cref="BuiltInText.Provider"/>; once at start-up, on the main thread.</summary>
    public static void Install() => BuiltInText.Provider = Read;

    private static string? Read(string path) => Resources.LoadText(path)?.Text ?? BuiltInText.ReadEmbedded(path);
}
