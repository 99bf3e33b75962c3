using Cardlume.Widgets;

namespace Cardlume.SlotEngine;

/// <summary>The room list's delete question: a common popup that also shows the machine's title texture.</summary>
public sealed class PopSlotmachineAskDelete : PopCommon
{
    public const string TITLE_NAME = "slotmachine_title/{0}";

    public RawImage? texture;

    /// <summary>Loads the machine's title texture into the popup (nothing for an id that is not plain).</summary>
    public void InitSlotImage(string gameId)
    {
        if (texture is null || SlotMachineId.TexturePath(TITLE_NAME, gameId) is not { } address)
        {
            return;
        }
        var picture = texture;
        StartRoutine(BundleManager.ProcessDisplayTexture(picture, address, picture.SetNativeSize));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        texture = Node.Find("body/texture")?.GetComponent<RawImage>();
    }
}
