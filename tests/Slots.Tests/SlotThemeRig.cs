using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Tests;

/// <summary>
/// What every theme's rig shares: the theme's scene opened in a headless host (developer mode off), its requests
/// answered by a <see cref="FakeSlotServer"/>, the machine information already answered with the theme's rules.
/// </summary>
public abstract class SlotThemeRig : IDisposable
{
    protected SlotThemeRig(HeadlessHost host, FakeSlotServer server)
    {
        Host = host;
        Server = server;
    }

    public HeadlessHost Host { get; }

    public FakeSlotServer Server { get; }

    public SlotSpinStateManager Spin => SlotSpinStateManager.instance!;

    /// <summary>Registers the engine and <paramref name="theme"/>, loads the theme's scene as machine
    /// <paramref name="machineId"/> and answers its information request with <paramref name="rules"/>,
    /// a balance of 1,000,000 and <paramref name="bets"/>; <paramref name="beforeRules"/> runs on the scene just before.</summary>
    protected static (HeadlessHost Host, FakeSlotServer Server) OpenScene(
        SlotTheme theme, string machineId, string rules, string bets = "10|20|50", Action<HeadlessHost>? beforeRules = null)
    {
        var host = HeadlessHost.Start();
        SlotDeveloperMode.IsOn = false;
        var server = FakeSlotServer.Install();
        ArtLibrary.Install();
        var registry = new ClientRegistry();
        new SlotEngineSubsystem().Register(registry);
        theme.Register(registry);
        // The start screen fills the machines' common texts from the language file before any machine opens.
        LocalizingManagerSlot.Init();
        SlotManager_Base.game_id = machineId;
        host.LoadScene(theme.SceneName);
        host.Step(2);
        beforeRules?.Invoke(host);
        server.Answer<ToS_SLOTMACHINE_INFO>(SlotReplies.Info(rules, 1_000_000, bets));
        host.Step();
        return (host, server);
    }

    public void Dispose() => Host.Dispose();
}
