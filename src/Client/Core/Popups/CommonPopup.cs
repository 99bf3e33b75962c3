namespace Cardlume.Core;

/// <summary>
/// The common message popup "pop_common" as the application core and the server communication open it: the
/// popup belongs to the lobby, whose entry fills <see cref="Create"/> with its own opener. Until then an open
/// is a not-built skip whose reactions never run, so nothing here opens a screen of another subsystem.
/// </summary>
public static class CommonPopup
{
    private static readonly Seam<Func<string, string, string, string, bool, bool, ICommonPopup>> s_create = new(Unbuilt.Open);

    /// <summary>
    /// Opens "pop_common" through the scene's popup manager and fills it: title and message texts, the submit
    /// label (empty: the text of "ok"), the cancel label (empty: no cancel button), the close button and the
    /// asset area. The caller attaches its reactions to the result.
    /// </summary>
    public static Func<string, string, string, string, bool, bool, ICommonPopup> Create
    {
        get => s_create.Value;
        set => s_create.Value = value;
    }

    /// <summary>The common popup with texts looked up by language-file key, no cancel and no close button.</summary>
    public static ICommonPopup OpenByKeys(string titleKey, string messageKey, string submitKey) =>
        Create(LocalizingManager.GetStr(titleKey), LocalizingManager.GetStr(messageKey), LocalizingManager.GetStr(submitKey), "", false, false);

    private sealed class Unbuilt : ICommonPopup
    {
        public Action? OnSubmit { get => null; set { } }

        public Action? OnCancel { get => null; set { } }

        public static ICommonPopup Open(string title, string msg, string submit, string cancel, bool useClose, bool useAsset)
        {
            NotBuilt.Skip("pop_common " + title, "the common popup");
            return new Unbuilt();
        }
    }
}
