using Cardlume.Client.Tests.Core.Localization;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Core.Content;

/// <summary>
/// A scene with a popup manager and the common popup, an asset address on loopback that the client
/// check has named, and the language table and tables put back afterwards.
/// </summary>
[Collection(LanguageStateCollection.Name)]
public abstract class PatchSceneTest : HostTest
{
    protected PatchSceneTest()
    {
        // The lobby brings the common popup and its opener; a minimal template of it stands in here.
        CommonPopup.Create = PopCommon.Create;
        Resources.RegisterTemplate(PopupManager.PATH + "pop_common", () =>
        {
            var root = new Node("pop_common");
            root.AddComponent<PopCommon>();
            return root;
        });
        Scenes.Register("PatchTestScene", _ => new Node("Root").AddComponent<PopupManager>());
        Host.LoadScene("PatchTestScene");
        ContentHooks.Analytics = Events.Add;
        WebServerData.GetInstance().authData.assetUrl = Server.BaseAddress;
    }

    protected AssetServer Server { get; } = new();

    /// <summary>Analytics events sent.</summary>
    protected List<string> Events { get; } = new();

    /// <summary>The common popup when it is showing.</summary>
    protected static PopCommon? ShownPopup => Scenes.FindFirst<PopCommon>();

    public override void Dispose()
    {
        Server.Dispose();
        WebServerData.GetInstance().authData.assetUrl = null;
        LocalizingManager.Reset();
        TableManager.GetInstance().LoadPatchTable(null);
        base.Dispose();
    }
}
