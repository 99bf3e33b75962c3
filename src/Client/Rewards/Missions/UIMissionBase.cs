/*
 * Draws the mission screen's phase, gauge and cards from the shared mission store. Showing the
 * node schedules a first Display at the end of the frame, which draws everything at once; each
 * later store change runs Display again, which only starts the gauge moving. When the gauge
 * arrives, the phase is redrawn and CheckSequence decides between reloading the cards, dealing a
 * new hand and showing the completion panel. Rebuild must run before LoadCards, because the cards
 * are filled from the list and dictionary it prepares.
 */
using System.Globalization;

namespace Cardlume.Rewards;

/// <summary>
/// The mission screen's body: the phase with its clear gauge and count, and one card per mission. When the mission
/// data changes while shown, the gauge moves; then at a phase change the finished missions of the old hand pay
/// out, the phase art changes and a fresh hand slides in, and once everything is cleared the completion panel
/// replaces the cards.
/// </summary>
public sealed partial class UIMissionBase : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public const string CountFormat = "<color=#fab42d>{0}</color><size=22>/{1}</size>";
    public const float GaugeWidth = 720f;
    public const float GaugeSeconds = 0.5f;

    /// <summary>The completion panel has replaced the cards.</summary>
    public event Action? OnMissionClear;

    public Node? items;
    public readonly List<ListItemMission> list_item = [];
    public Node? mission_clear;
    public Node? mission_info;
    public Image? img_phase;
    public Slider? slider_gauge;
    public Text? tf_mission_num;
    public Node? fx_slider;
    public Node? fx_edge;
    public readonly List<Node> list_fx_fire = [];
    public readonly List<Node> list_fx = [];
    /// <summary>
    /// Indexed by phase minus one, so phase 1 uses entry 0.
    /// </summary>
    public string[] list_phase = [OverlayArt.Phase(1), OverlayArt.Phase(2), OverlayArt.Phase(3)];
    /// <summary>
    /// Holds the display order, while dic_missionData holds the entries. Rebuild fills both
    /// together, so each key here has an entry there and LoadCards can look it up without a check.
    /// </summary>
    public readonly List<string> list_keys = [];
    public readonly Dictionary<string, C_MissionData> dic_missionData = new(StringComparer.Ordinal);
    /// <summary>
    /// Seconds CheckSequence waits after starting the phase effects, before the new hand is dealt
    /// or the completion panel appears.
    /// </summary>
    public float cardFadeTime = 0.5f;
    /// <summary>
    /// firstDelay, firstSpeed and firstTweenType shape only the first card of a dealt hand: the
    /// pause after it starts, the length of its slide and its easing.
    /// </summary>
    public float firstDelay = 0.3f;
    public float firstSpeed = 0.3f;
    public Ease firstTweenType = Ease.InQuad;
    public float delay = 0.2f;
    public float speed = 0.4f;
    public Ease tweenType = Ease.OutExpo;
    public Button? btn_test;

    private readonly Action _changed;
    private readonly Action _first;
    private readonly Action<ListItemMission> _reward;

    public UIMissionBase()
    {
        _changed = () => Display(false);
        _first = () => Display(true);
        _reward = FlyRewards;
    }

    private static MissionData Store => WebServerData.GetInstance().missionData;

    protected override void OnWake()
    {
        items = Node.Find("items");
        if (items is not null)
        {
            list_item.AddRange(items.GetComponentsInChildren<ListItemMission>(includeInactive: true));
        }
        mission_clear = Node.Find("MissionComplete");
        LocalizedLabel.Set(mission_clear?.Find("mission_complete")?.GetComponent<Text>(), "r_scene_mission_complete");
        LocalizedLabel.Set(mission_clear?.Find("text")?.GetComponent<Text>(), "r_scene_mission_resettime");
        mission_info = Node.Find("missionInfo");
        img_phase = mission_info?.Find("phase")?.GetComponent<Image>();
        slider_gauge = mission_info?.Find("progressBar")?.GetComponent<Slider>();
        tf_mission_num = mission_info?.Find("progressBar/tf_mission_num")?.GetComponent<Text>();
        fx_slider = mission_info?.Find("progressBar/Fill Area/Fill/Fx_Mission_gague_light_01");
        fx_edge = mission_info?.Find("progressBar/fx_level_up_edge_01");
        fx_edge?.SetActive(false);
        Children(mission_info?.Find("fx_fire"), list_fx_fire);
        Children(Node.Find("fx_phase"), list_fx);
        btn_test = Node.Find("Button (1)")?.GetComponent<Button>();
        btn_test?.Node.SetActive(false);
    }

    protected override void OnShow()
    {
        Store.OnChange += _changed;
        foreach (var card in list_item)
        {
            // The same payout effect is used in two ways: here when a card raises OnReward, and
            // directly from CheckSequence for finished cards not yet collected.
            card.OnReward += _reward;
        }
        StartRoutine(CommonCallback.SetEndOfFrame(_first));
    }

    protected override void OnHide()
    {
        Store.OnChange -= _changed;
        foreach (var card in list_item)
        {
            card.OnReward -= _reward;
            // Stops a deal in progress, so the cards are not moved on while the screen is hidden.
            Tweens.Kill(card.Node);
        }
        SetAll(list_fx, false);
        fx_edge?.SetActive(false);
        if (slider_gauge is not null)
        {
            Tweens.Kill(slider_gauge.Node);
        }
    }

    /// <summary>Rebuilds the missions from the store; the first display draws at once, a later one moves the gauge, then runs the checks.</summary>
    public void Display(bool first)
    {
        // Refreshes only the list and dictionary. The cards are left alone until LoadCards, which
        // lets CheckSequence pay out the old hand after new data has arrived.
        Rebuild();
        var info = Store.mission_info;
        // Only a first display jumps straight to the completion panel. On a later one the
        // all-clear is left to CheckSequence, so the gauge fills and the last rewards fly before
        // the cards disappear.
        if (first && Store.IsAllClear())
        {
            ShowComplete();
            return;
        }
        if (info is null)
        {
            return;
        }
        mission_info?.SetActive(true);
        // The cast keeps the fraction: 3 cleared of 4 gives 0.75. A goal of zero gives an empty
        // gauge instead of a division by zero.
        float target = info.clear_goal > 0 ? (float)info.clear_cnt / info.clear_goal : 0f;
        if (first)
        {
            ShowPhase(info);
            SetFire(info.phase);
            SetGauge(target);
            LoadCards();
            return;
        }
        MoveGauge(target, info);
    }

    /// <summary>The store's missions that have a mission table row, in the store's order.</summary>
    public void Rebuild()
    {
        list_keys.Clear();
        dic_missionData.Clear();
        foreach (var (key, mission) in Store.data)
        {
            var entry = C_MissionData.Parse(key, mission);
            // A mission without a table row is left out of both collections, so it takes no card
            // and the following missions move up.
            if (entry.tableData is not null)
            {
                list_keys.Add(key);
                dic_missionData[key] = entry;
            }
        }
    }

    /// <summary>Card i takes the i-th mission; the cards beyond are hidden.</summary>
    public void LoadCards()
    {
        // Undoes what ShowComplete did to the cards and the completion panel; mission_info is
        // switched back on in Display instead.
        mission_clear?.SetActive(false);
        items?.SetActive(true);
        for (int i = 0; i < list_item.Count; i++)
        {
            var card = list_item[i];
            // With 2 missions and 3 cards, cards 0 and 1 are filled and card 2 is hidden. Missions
            // beyond the number of cards are not shown.
            if (i < list_keys.Count)
            {
                card.Node.SetActive(true);
                card.Init(i, list_keys[i], dic_missionData[list_keys[i]]);
            }
            else
            {
                card.Node.SetActive(false);
            }
        }
    }

    private void ShowComplete()
    {
        mission_info?.SetActive(false);
        items?.SetActive(false);
        mission_clear?.SetActive(true);
    }

    private void ShowPhase(P_MissionInfo info)
    {
        // A phase outside 1 to the length of list_phase keeps the current picture, which avoids an
        // index out of range; the count below is still updated.
        if (img_phase is not null && info.phase >= 1 && info.phase <= list_phase.Length)
        {
            img_phase.SpriteName = list_phase[info.phase - 1];
        }
        if (tf_mission_num is not null)
        {
            tf_mission_num.Content = string.Format(CultureInfo.InvariantCulture, CountFormat, info.clear_cnt, info.clear_goal);
        }
    }

    private void SetFire(int phase)
    {
        for (int i = 0; i < list_fx_fire.Count; i++)
        {
            // Exactly one fire is lit for a valid phase: phase 2 lights index 1 and puts out the
            // rest. A phase without a matching node puts out all of them.
            list_fx_fire[i].SetActive(i == phase - 1);
        }
    }

    private void SetGauge(float value)
    {
        if (slider_gauge is not null)
        {
            slider_gauge.Value = value;
        }
        if (fx_slider?.Rect is { } light)
        {
            // Keeps the light at the gauge's tip, measured from the centre of a 720 wide bar: 0
            // gives -360, 0.5 gives 0 and 1 gives 360. MoveGauge passes this method to its tween,
            // so slider and light move together.
            light.AnchoredPosition = new System.Numerics.Vector2(value * GaugeWidth - GaugeWidth / 2f, light.AnchoredPosition.Y);
        }
    }

    private void FlyRewards(ListItemMission card)
    {
        if (card.data is not { } mission)
        {
            return;
        }
        var (vouchers, experience) = mission.GetReward();
        Fly(card, "content/mission/reward/MissionRewardItem/img", Lobby.FxRewardAttractor.RewardType.VOUCHER, vouchers);
        Fly(card, "content/mission/reward/MissionRewardItem1/img", Lobby.FxRewardAttractor.RewardType.EXP, experience);
    }

    private static void Fly(ListItemMission card, string slot, Lobby.FxRewardAttractor.RewardType type, long amount)
    {
        // A reward of zero, or a card without that slot, gets no effect. Otherwise the effect
        // starts at the position of the slot's icon.
        if (amount > 0 && card.Node.Find(slot) is { } from)
        {
            var at = from.Position;
            Lobby.FxRewardAttractedFactory.GetInstance()?.CreateFx(at.X, at.Y, type);
        }
    }

    private static void Children(Node? parent, List<Node> into)
    {
        into.Clear();
        if (parent is null)
        {
            return;
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            // Each effect starts switched off, so nothing plays until Restart or SetFire turns it
            // on.
            child.SetActive(false);
            into.Add(child);
        }
    }

    private static void SetAll(List<Node> nodes, bool active)
    {
        foreach (var node in nodes)
        {
            node.SetActive(active);
        }
    }

    private static void Restart(Node? node)
    {
        // Switching off first matters when the effect is still active from an earlier run, since
        // activating an already active node would not start it again.
        node?.SetActive(false);
        node?.SetActive(true);
    }
}
