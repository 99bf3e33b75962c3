using Cardlume.Core.Art;
using System.Numerics;
using System.Reflection;

namespace Cardlume.SlotEngine;

/// <summary>
/// One slot theme, as everything around it reads it: its machine ids (each also the name of the stand-in server's
/// math file of that machine, "Slots/Machines/&lt;id&gt;.json"), its client data file, its art, its scene and the
/// hooks through which the engine's scene builder (<see cref="SlotMachineSceneLayout.Build(SlotTheme)"/>) asks
/// for the theme's own parts. A theme folder holds one subclass; its one line in the list of themes registers it
/// (<see cref="Register"/>) and the test tables pick it up from there.
/// </summary>
/// <remarks>
/// Required: <see cref="Name"/>, <see cref="MachineIds"/>, <see cref="Reels"/> and the four parts every machine
/// has of its own (<see cref="AddManager"/>, <see cref="AddResultManager"/>, <see cref="AddSubGame"/>,
/// <see cref="BuildReelSet"/>). Everything else has the engine's default, which a theme replaces where it differs.
/// </remarks>
public abstract class SlotTheme
{
    /// <summary>The theme's folder name ("Alvenor"); the entry's name in the registry.</summary>
    public abstract string Name { get; }

    /// <summary>The machine ids the theme plays, one scene for all of them.</summary>
    public abstract IReadOnlyList<string> MachineIds { get; }

    /// <summary>The reels of the machine's window.</summary>
    public abstract int Reels { get; }

    /// <summary>The name on the cabinet's sign.</summary>
    public virtual string Title => Name.ToUpperInvariant();

    /// <summary>The scene that plays every machine of the theme: "SceneSlot_" and the theme's name.</summary>
    public string SceneName => "SceneSlot_" + Name;

    /// <summary>The embedded client data file of the theme's machines, by its resource name in <see cref="ResourceAssembly"/>.</summary>
    public virtual string ClientDataResource => Name + "/clientdata.json";

    /// <summary>The assembly that embeds the client data file.</summary>
    public virtual Assembly ResourceAssembly => GetType().Assembly;

    /// <summary>A developer machine: available only while the developer tools exist.</summary>
    public virtual bool DeveloperOnly => false;

    /// <summary>Symbols of each id made ahead of the first spin.</summary>
    public virtual int PreCache => 4;

    /// <summary>A second reel set for the free spins, shown while they run.</summary>
    public virtual bool FreeSpinReels => true;

    /// <summary>The buy-feature panel docked beside the reels.</summary>
    public virtual bool BuyFeature => true;

    /// <summary>
    /// The free-spin reel set is switched off as the scene is built (shown when free spins start). A theme whose
    /// manager shows the reel set of the coming sub-game itself once the rules are read keeps both on until then,
    /// so that both lay themselves out from the rules.
    /// </summary>
    public virtual bool HideFreeSpinReelsAtStart => true;

    /// <summary>The popup layer stands under a scene root of its own ("Slot_Pop"), which the casino layer dresses.</summary>
    public virtual bool PopupsOnOwnRoot => false;

    /// <summary>
    /// Registers the theme: each machine id's client data and scene, the theme's art, its scene, then its
    /// extras (developer scenes and the like).
    /// </summary>
    public void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var id in MachineIds)
        {
            SlotClientDataFile.RegisterEmbedded(id, ResourceAssembly, ClientDataResource);
            SlotMachineScenes.Register(id, SceneName, DeveloperOnly, TestHarness);
        }
        RegisterArt();
        foreach (var id in MachineIds)
        {
            if (EmblemSprite(id) is { } emblem && Sprites.TryGet(emblem, out var symbol))
            {
                Sprites.Register(new Sprite(ArtNames.SlotEmblem(id), symbol.Texture, symbol.Region));
            }
        }
        registry.Scene(SceneName, Build);
        RegisterExtras(registry);
    }

    /// <summary>The machine scene of the machine being played.</summary>
    public Node Build() => SlotMachineSceneLayout.Build(this);

    /// <summary>The machine id the scene is built for: the one being played when the theme plays it, else its first.</summary>
    public string CurrentMachineId()
    {
        var ids = MachineIds;
        for (int i = 0; i < ids.Count; i++)
        {
            if (ids[i] == SlotManager_Base.game_id)
            {
                return ids[i];
            }
        }
        return ids[0];
    }

    /// <summary>
    /// The picture (one of the theme's registered symbols) that stands for a machine of the theme on its lobby tile;
    /// none in the base, and the tile then letters the machine's initial.
    /// </summary>
    public virtual string? EmblemSprite(string machineId) => null;

    /// <summary>Registers the theme's generated pictures under the names its parts look up; none in the base.</summary>
    protected virtual void RegisterArt()
    {
    }

    /// <summary>The test harness of its own the theme's machines play with in developer mode; none in the base (the engine's).</summary>
    protected virtual Func<Node, SlotTestManager>? TestHarness => null;

    /// <summary>Registers what the theme brings beside its scene (developer scenes); none in the base.</summary>
    protected virtual void RegisterExtras(ClientRegistry registry)
    {
    }

    /// <summary>The machine's slot manager, the last component of "managers".</summary>
    protected internal abstract SlotManager_Base AddManager(Node managers);

    /// <summary>The machine's result manager.</summary>
    protected internal abstract SlotResultManager AddResultManager(Node managers);

    /// <summary>The machine's spin-sequence builder, added once the bars stand.</summary>
    protected internal abstract SubGameStateManager_Base AddSubGame(Node managers);

    /// <summary>One reel set under the machine group, named <paramref name="name"/> ("ReelMachine_Base" or "ReelMachine_FreeSpin").</summary>
    protected internal abstract ReelMachine_Base BuildReelSet(SlotSceneParts parts, string name, SlotClientData data, bool isFreeSpin);

    /// <summary>The keeper of the spin mode and counters; the engine's in the base.</summary>
    protected internal virtual SlotSpinStateManager AddSpinStateManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<SlotSpinStateManager>();
    }

    /// <summary>The holder of the client data; the engine's holder in the base.</summary>
    protected internal virtual SlotClientDataManager AddClientDataManager(Node managers, SlotClientDataFile file) =>
        AddClientDataManager<SlotClientDataManager>(managers, file);

    /// <summary>A holder of the client data of the theme's own class, given the file.</summary>
    protected static T AddClientDataManager<T>(Node managers, SlotClientDataFile file)
        where T : SlotClientDataManager, new()
    {
        ArgumentNullException.ThrowIfNull(managers);
        var holder = managers.AddComponent<T>();
        holder.SetClientData(file);
        return holder;
    }

    /// <summary>The docked buy-feature panel at (<paramref name="x"/>, <paramref name="y"/>) of the popup layer; the engine's in the base.</summary>
    protected internal virtual UiNode BuyFeaturePanel(float x, float y) => SlotBuyPopupLayout.BuyFeature<PopBuyFeature>(x, y);

    /// <summary>The rule manager; the engine's in the base.</summary>
    protected internal virtual SlotRuleManager AddRuleManager(Node managers)
    {
        ArgumentNullException.ThrowIfNull(managers);
        return managers.AddComponent<SlotRuleManager>();
    }

    /// <summary>The scene's sound service with the common clips and the machine's own (<c>slotSounds</c>).</summary>
    protected internal virtual void AddSoundManagers(Node managers, SlotClientDataFile file)
    {
        ArgumentNullException.ThrowIfNull(managers);
        ArgumentNullException.ThrowIfNull(file);
        managers.AddComponent<SlotSoundManager>().SetClips(SlotSoundNames.Clips(SlotSoundNames.Common), SlotSoundNames.Clips(file.slotSounds));
    }

    /// <summary>The size of the reel window.</summary>
    protected internal virtual Vector2 WindowSize(SlotClientData data) => SlotReelSetLayout.WindowSize(data, Reels);

    /// <summary>The room the machine group is fitted by: the window, or more where the theme stands something beside it.</summary>
    protected internal virtual Vector2 MachineRoom(SlotClientData data, Vector2 window) => window;

    /// <summary>The pay-line layer over the reels; the engine's drawer in the base.</summary>
    protected internal virtual SlotPayLineManager BuildPayLines(Node machine) => SlotMachineSceneLayout.BuildPayLines(machine);

    /// <summary>The backdrop behind the machine.</summary>
    protected internal virtual void BuildBackdrop(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        SlotCabinetLayout.Backdrop(parts.Root, parts.MachineId);
    }

    /// <summary>The theme's touches on its reel sets, before the free-spin set is switched off; none in the base.</summary>
    protected internal virtual void DressReels(SlotSceneParts parts)
    {
    }

    /// <summary>The symbol templates and pool under <paramref name="node"/>; the engine's pictures and skeletons in the base.</summary>
    protected internal virtual void BuildSymbolPool(SlotSceneParts parts, Node node)
    {
        ArgumentNullException.ThrowIfNull(parts);
        SlotSymbolLayout.BuildPool<SymbolPoolManager, Symbol>(node, parts.MachineId, SymbolIds, parts.Data, true, PreCache);
    }

    /// <summary>Every symbol id the reels may show (read by the base symbol pool).</summary>
    public virtual IReadOnlyList<int> SymbolIds => Array.Empty<int>();

    /// <summary>What the bars' layer holds under the top bar; none in the base.</summary>
    protected internal virtual void BuildHudBack(SlotSceneParts parts)
    {
    }

    /// <summary>The bottom bar; the engine's in the base.</summary>
    protected internal virtual void BuildBottomBar(SlotSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        SlotHudLayout.BuildBottomBar<SlotBottomUI>(parts.Hud);
    }

    /// <summary>What the bars' layer holds over both bars (a free-spin transition); none in the base.</summary>
    protected internal virtual void BuildHudFront(SlotSceneParts parts)
    {
    }

    /// <summary>The free-spin big-win popup; the engine's in the base.</summary>
    protected internal virtual void BuildFreeSpinBigWin(Node layer) => SlotWinPopupLayout.FreeSpinBigWin<PopFreeSpinWin>().Build(layer);

    /// <summary>The pages of the pay table; none gives an empty book.</summary>
    protected internal virtual IReadOnlyList<UiNode> PayTablePages() => Array.Empty<UiNode>();

    /// <summary>The theme's own popups in the popup layer (and what stands over the scene beside them); none in the base.</summary>
    protected internal virtual void BuildPopups(SlotSceneParts parts)
    {
    }

    /// <summary>The developer cheat panel beside the spin button; the engine's in the base.</summary>
    protected internal virtual void BuildCheatKey(Node root) => SlotCheatKeyLayout.Build<SlotCheatKey>(root);
}
