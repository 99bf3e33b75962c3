using System.Globalization;
using Cardlume.Widgets;

namespace Cardlume.SlotEngine;

/// <summary>
/// A common popup with a "don't show again" toggle ("disablePop/Toggle"): switched on it stores today's date under
/// the popup's id, switched off it deletes that setting; a stored id keeps the popup from opening.
/// </summary>
public sealed class PopSlotmachineAskTip : PopCommon
{
    public const string NAME = "pop_slotmachine_ask_tip";

    public string id = "";
    public Toggle? toggle;

    private Action<bool>? _onToggle;

    /// <summary>Opens the popup through the popup manager, sets its id and fills it (asset area hidden).</summary>
    public static PopSlotmachineAskTip Create(string id, string title, string msg, string submit, string cancel, bool useClose)
    {
        var manager = PopupManager.GetInstance() ?? throw new NullReferenceException("No popup manager in this scene.");
        var popup = manager.Open(NAME).GetComponent<PopSlotmachineAskTip>()
            ?? throw new NullReferenceException($"The popup \"{NAME}\" has no {nameof(PopSlotmachineAskTip)}.");
        popup.SetId(id);
        // The message carries the older toolkit's colour tags; the canvas label reads its own markup.
        popup.Init(title, Engine.Legacy.UILabel.ToCanvasMarkup(msg ?? ""), submit, cancel, useClose, false);
        return popup;
    }

    /// <summary>True when the player has switched the popup of this id off.</summary>
    public static bool NoPopupCheck(string id) => KeyValueStore.Default.HasKey(id);

    public void SetId(string id) => this.id = id ?? "";

    protected override void OnCreate()
    {
        base.OnCreate();
        toggle = Node.Find("disablePop/Toggle")?.GetComponent<Toggle>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onToggle ??= OnToggle;
        toggle?.SetIsOnWithoutNotify(NoPopupCheck(id));
        toggle?.OnValueChanged.AddListener(_onToggle);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (_onToggle is not null)
        {
            toggle?.OnValueChanged.RemoveListener(_onToggle);
        }
    }

    private void OnToggle(bool on)
    {
        if (id.Length == 0)
        {
            return;
        }
        if (on)
        {
            KeyValueStore.Default.SetString(id, DateTime.Now.ToString("d", CultureInfo.CurrentCulture));
        }
        else if (KeyValueStore.Default.HasKey(id))
        {
            KeyValueStore.Default.DeleteKey(id);
        }
    }
}
