namespace Cardlume.Lobby;

/// <summary>
/// The common message popup (template "pop_common"): a title, a message, a submit button, an optional cancel
/// button, an optional close button and an optional asset area.
/// </summary>
public class PopCommon : Component
{
    /// <summary>Run once when the submit button is pressed.</summary>
    public Action? OnSubmit;

    /// <summary>Run once when the cancel button is pressed.</summary>
    public Action? OnCancel;

    public string Title { get; private set; } = "";

    public string Message { get; private set; } = "";

    public string SubmitLabel { get; private set; } = "";

    public string CancelLabel { get; private set; } = "";

    public bool UseClose { get; private set; }

    public bool UseAsset { get; private set; }

    /// <summary>Fills the popup; an empty submit label takes the text of "ok", and the cancel button shows only with a label.</summary>
    public void Init(string title, string msg, string submit, string cancel, bool useClose, bool useAsset)
    {
        Title = title ?? "";
        Message = msg ?? "";
        SubmitLabel = string.IsNullOrEmpty(submit) ? LocalizingManager.GetStr("ok") : submit;
        CancelLabel = cancel ?? "";
        UseClose = useClose;
        UseAsset = useAsset;
    }
}
