/*
 * Checks where built-in texts come from once BuiltInTextResources is installed: a text registered
 * with the engine wins, and other paths fall back to the embedded copy.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Localization;

[Collection(LanguageStateCollection.Name)]
public sealed class BuiltInTextResourcesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine is up when Install is
    /// called.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public BuiltInTextResourcesTests()
    {
        LocalizingManager.Reset();
        BuiltInTextResources.Install();
    }

    public void Dispose()
    {
        LocalizingManager.Reset();
        BuiltInText.Reset();
        _host.Dispose();
    }

    [Fact]
    public void A_language_file_registered_with_the_engine_is_the_built_in_copy()
    {
        // Registered before the first GetStr after the reset, so this is the copy that gets
        // loaded. It replaces the embedded file as a whole: btn_cancel is absent here and comes
        // back as missing.
        Resources.RegisterText(LocalizingManager.BuiltInPath, "KEY,kr\nok,등록된 확인");

        Assert.Equal("등록된 확인", LocalizingManager.GetStr("ok"));
        Assert.Equal("#btn_cancel", LocalizingManager.GetStr("btn_cancel"));
    }

    [Fact]
    public void Paths_the_engine_does_not_know_read_the_embedded_copy()
    {
        Assert.Equal("확인", LocalizingManager.GetStr("ok"));
        Assert.Equal(BuiltInText.ReadEmbedded("Data/data_client_vip"), BuiltInText.Read("Data/data_client_vip"));
    }
}
