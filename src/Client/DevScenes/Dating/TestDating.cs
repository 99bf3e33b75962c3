/*
 * Feeds the dating inventory canned records and adds extra clicks to the inventory's own buttons.
 * Waking sets the current character and finds the inventory; showing hooks the buttons and
 * installs a first character and dating. Every change goes through the shared WebServerData: the
 * code builds or edits a dictionary of records and passes it to Init. Hiding removes just the
 * clicks added here.
 */
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.DevScenes;

/// <summary>
/// The dating costume inventory on canned character and dating records: three buttons install four characters with
/// sixteen datings, three characters (one about to end, two ended) with one dating, or no characters; beside the
/// inventory's own handlers its buttons complete the selected dating's goal, mark it received, or dress its character.
/// </summary>
public sealed class TestDating : NamedButtons
{
    public const string SceneName = nameof(TestDating);
    public const string Girl = "GCR00";

    public Node? sceneDating;
    public UIDatingInventory? uiDatingInventory;

    /// <summary>
    /// Kept so that OnHide removes exactly these clicks and leaves the inventory's own handlers on
    /// the same buttons.
    /// </summary>
    private readonly List<(Button Button, Action Click)> _inventory = new();

    /// <summary>The datings of the first button: id, progress, received.</summary>
    public static readonly (string Id, long Prog, long Rcvd)[] Datings =
    [
        ("CMGCR00B", 5, 1),
        ("CMGCR01B", 5, 1), ("CMGCR01C", 10, 0), ("CMGCR01D", 0, 0), ("CMGCR01E", 0, 0), ("CMGCR01F", 0, 0),
        ("CMGCR02B", 10, 1), ("CMGCR02C", 10, 1), ("CMGCR02D", 1, 0), ("CMGCR02E", 0, 0), ("CMGCR02F", 0, 0),
        ("CMGCR03B", 10, 0), ("CMGCR03C", 4, 0), ("CMGCR03D", 0, 0), ("CMGCR03E", 0, 0), ("CMGCR03F", 0, 0),
    ];

    private static WebServerData Data => WebServerData.GetInstance();

    protected override void OnWake()
    {
        Data.settingData.Init(new Dictionary<string, string>(StringComparer.Ordinal) { [SettingData.GIRLCHAR] = Girl });
        // A node assigned before waking is kept; otherwise it is searched for by the scene's name.
        sceneDating ??= Node.Find(SceneDating.SceneName);
        uiDatingInventory = sceneDating?.Find("UIDatingInventory")?.GetComponent<UIDatingInventory>();
        // The results are dropped: the two calls are made only to have both instances requested
        // during waking.
        TableManager.GetInstance();
        GirlTextManager.GetInstance();
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Without the inventory no records are installed at first, but the base class has already
        // done its part of showing.
        if (sceneDating is null || uiDatingInventory is null)
        {
            return;
        }
        BindInventory("btn_skip_pay", SkipPay);
        BindInventory("btn_get", Get);
        BindInventory("btn_select", Select);
        InstallGirls(("GCR00", 85_336_000));
        InstallDatings(("CMGCR00B", 0, 0));
    }

    protected override void OnHide()
    {
        base.OnHide();
        foreach (var (button, click) in _inventory)
        {
            button.OnClick.RemoveListener(click);
        }
        _inventory.Clear();
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("btn_test1", static () =>
        {
            // Times are in seconds: 85,336,000 is about 988 days, 253,360 just under three days
            // and 53,360 just under fifteen hours.
            InstallGirls(("GCR00", 85_336_000), ("GCR01", 85_336_000), ("GCR02", 253_360), ("GCR03", 53_360));
            InstallDatings(Datings);
        }),
        ("btn_test2", static () =>
        {
            // Ten seconds left covers the character about to end, and -1 the two that have ended.
            InstallGirls(("GCR01", 10), ("GCR02", -1), ("GCR03", -1));
            InstallDatings(("CMGCR01B", 0, 0));
        }),
        ("btn_test3", static () => InstallGirls()),
    ];

    /// <summary>
    /// Ids must be unique, as ToDictionary throws on a repeated key. No arguments give an empty
    /// dictionary, which is how the third button installs no characters; it leaves the datings
    /// alone.
    /// </summary>
    public static void InstallGirls(params (string Id, long LeftSec)[] girls) =>
        Data.girlCharData.Init(girls.ToDictionary(g => g.Id, g => new P_GirlChar { leftSec = g.LeftSec }, StringComparer.Ordinal));

    public static void InstallDatings(params (string Id, long Prog, long Rcvd)[] datings) =>
        Data.datingData.Init(datings.ToDictionary(d => d.Id, d => new P_Dating { prog = d.Prog, rcvd = d.Rcvd }, StringComparer.Ordinal));

    /// <summary>The selected dating reaches its goal.</summary>
    public void SkipPay() => ChangeSelected((dating, row) => dating.prog = row?.GOAL ?? dating.prog);

    /// <summary>The selected dating is marked received.</summary>
    public void Get() => ChangeSelected(static (dating, _) => dating.rcvd = 1);

    /// <summary>The selected dating's character wears its costume and becomes the lobby's character.</summary>
    public void Select()
    {
        if (uiDatingInventory?.GetSelectSlot()?.data?.config is not { } row)
        {
            return;
        }
        var girls = Data.girlCharData.dic;
        // A character without a record gets a new one, so a costume can be chosen for characters
        // that were not installed.
        if (!girls.TryGetValue(row.GIRLCHAR, out var girl))
        {
            girl = new P_GirlChar();
            girls[row.GIRLCHAR] = girl;
        }
        girl.costume = row.COSTUME;
        // The costume is written at once, but both Init calls wait for the end of the frame. The
        // closure holds the row and dictionary from the click, so selecting another slot meanwhile
        // does not alter what is applied.
        StartRoutine(CommonCallback.SetEndOfFrame(() =>
        {
            Data.settingData.Init(new Dictionary<string, string>(StringComparer.Ordinal) { [SettingData.GIRLCHAR] = row.GIRLCHAR });
            Data.girlCharData.Init(girls);
        }));
    }

    /// <summary>
    /// Finds or creates the selected dating's record, lets the caller edit it in place, then passes
    /// the whole dictionary to Init. The table row may be null, which is why SkipPay falls back to
    /// the present progress.
    /// </summary>
    private void ChangeSelected(Action<P_Dating, Cardlume.Core.TableRowDating?> change)
    {
        if (uiDatingInventory?.GetSelectSlot()?.data is not { } slot)
        {
            return;
        }
        var datings = Data.datingData.dic;
        if (!datings.TryGetValue(slot.id_dating, out var dating))
        {
            dating = new P_Dating();
            datings[slot.id_dating] = dating;
        }
        change(dating, slot.config);
        Data.datingData.Init(datings);
    }

    private void BindInventory(string name, Action click)
    {
        // A button the inventory lacks is skipped, so the remaining ones still work.
        if (uiDatingInventory?.Node.Find(name)?.GetComponent<Button>() is { } button)
        {
            button.OnClick.AddListener(click);
            _inventory.Add((button, click));
        }
    }
}
