/*
 * Checks how the engine's sprite registry answers before and after ArtLibrary.Install, with a
 * fresh headless host for each test.
 */
using Cardlume.Core.Art;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Art;

[Collection(nameof(ArtEngineCollection))]
public sealed class ArtInstallTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own host. The test without the
    /// library depends on this: art installed by the other one must not linger.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Installed_art_answers_sprite_lookups_and_unknown_names_get_the_placeholder()
    {
        ArtLibrary.Install();

        var card = Sprites.Get("card_314");
        var unknown = Sprites.Get("btn_lobby_shop_new");

        Assert.False(card.IsPlaceholder);
        Assert.Equal(new System.Numerics.Vector2(CardArt.Width, CardArt.Height), card.Size);
        // A second lookup has to return the same sprite object, not a new drawing of it.
        Assert.Same(card, Sprites.Get("card_314"));
        Assert.True(unknown.IsPlaceholder);
        Assert.Equal("btn_lobby_shop_new", unknown.Name);
    }

    [Fact]
    public void Without_the_library_every_art_name_is_a_placeholder()
    {
        Assert.True(Sprites.Get("card_314").IsPlaceholder);
    }
}
