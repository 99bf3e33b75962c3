/*
 * Turns a map of week keys to ranks into a row of tappable points joined by lines. Init clears the
 * last drawing, sorts the weeks newest first, computes one position per week and clones the line
 * and point templates that Find looked up and hid. The lists built there share one order, so
 * OnClickPoint can go from a button's index to its week and rank. OnHide destroys the clones, so
 * Init must be called again to see the graph after a hide.
 */
using System.Collections;
using System.Globalization;

namespace Cardlume.Social;

/// <summary>
/// The player's rank in up to the ten newest weeks of a week map, as points joined by lines on a fixed, roughly
/// logarithmic scale (rank 1 at the top, 5,000 and unranked at the bottom), the newest week on the right and
/// marked; a tap on a point shows its rank in a bubble for a second.
/// </summary>
public sealed class ViewRankingGraph : Component
{
    public const int Weeks = 10;
    public const float Right = 255f;
    /// <summary>
    /// Distance between neighbouring weeks: the newest stands at x 255, the next at 187, the tenth
    /// at 255 - 612 = -357.
    /// </summary>
    public const float Step = 68f;
    public const string Unranked = "UNRANK";

    public Dictionary<string, long> dict = new(StringComparer.Ordinal);
    public List<string> list_key = [];
    /// <summary>
    /// Button i belongs to week i of list_key; OnClickPoint relies on this.
    /// </summary>
    public List<Button> list_btn = [];
    public List<Node> list_line = [];

    private Node? _line;
    private Node? _point;
    private Node? _thisWeek;
    private Node? _bubble;
    private Text? _bubbleText;
    private Routine? _bubbleRoutine;
    /// <summary>
    /// Tap handlers in the order of list_btn, kept so that Clear can remove each from its own
    /// button.
    /// </summary>
    private readonly List<Action> _taps = [];
    private bool _found;

    /// <summary>The height of a rank on the scale: the anchors 1, 10, 100, 1,000 and 5,000 joined by straight pieces.</summary>
    public static float GetY(long rank) => rank switch
    {
        < 1 => -81f,
        < 10 => 78 - (31 * (rank - 1)) / 9,
        < 100 => 47 - (32 * (rank - 10)) / 90,
        < 1000 => 15 - (31 * (rank - 100)) / 900,
        < 5000 => -16 - (65 * (rank - 1000)) / 4000,
        _ => -81f,
    };

    public void Init(Dictionary<string, long>? map)
    {
        Find();
        Clear();
        _thisWeek?.SetActive(false);
        _bubble?.SetActive(false);
        map ??= new Dictionary<string, long>(StringComparer.Ordinal);
        // An empty map gets one placeholder week of rank 0, so a single point is still drawn at
        // the bottom and reads as unranked.
        if (map.Count == 0)
        {
            map["000000"] = 0;
        }
        dict = map;
        list_key = [.. map.Keys];
        // Ordinal order matches date order for keys of equal length written year first, so
        // reversing it puts the newest week at index 0.
        list_key.Sort(StringComparer.Ordinal);
        list_key.Reverse();
        var points = new List<System.Numerics.Vector2>();
        for (int i = 0; i < Weeks && i < list_key.Count; i++)
        {
            // GetY divides whole numbers, so heights are cut to units: rank 50 gives 47 - 1280 /
            // 90 = 47 - 14 = 33.
            points.Add(new System.Numerics.Vector2(Right - Step * i, GetY(map[list_key[i]])));
        }
        if (_thisWeek is not null && points.Count > 0)
        {
            _thisWeek.SetActive(true);
            _thisWeek.LocalPosition = new System.Numerics.Vector3(points[0], 0f);
        }
        // Each line runs from a week to the next older one, so ten points take nine lines and a
        // single point none.
        for (int i = 0; _line is not null && i + 1 < points.Count; i++)
        {
            var line = EngineObject.Instantiate(_line, Node, false);
            line.SetActive(true);
            list_line.Add(line);
            var delta = points[i + 1] - points[i];
            line.Rect.SizeDelta = new System.Numerics.Vector2(delta.Length(), line.Rect.SizeDelta.Y);
            // With the pivot at the middle of its left end, the line starts on point i and turns
            // about it. Two equal ranks give a delta of (-68, 0): length 68, turned by 180
            // degrees.
            line.Rect.Pivot = new System.Numerics.Vector2(0f, 0.5f);
            line.LocalPosition = new System.Numerics.Vector3(points[i], 0f);
            line.LocalRotation = Rotation.AroundZ(MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI);
        }
        for (int i = 0; _point is not null && i < points.Count; i++)
        {
            var point = EngineObject.Instantiate(_point, Node, false);
            point.LocalScale = System.Numerics.Vector3.One;
            point.SetActive(true);
            point.LocalPosition = new System.Numerics.Vector3(points[i], 0f);
            if (point.GetComponent<Button>() is { } button)
            {
                list_btn.Add(button);
            }
        }
        foreach (var button in list_btn)
        {
            var tapped = button;
            Action tap = () => OnClickPoint(tapped);
            _taps.Add(tap);
            button.OnClick.AddListener(tap);
        }
    }

    /// <summary>Shows the rank of a tapped point in the bubble for a second of game time.</summary>
    public void OnClickPoint(Button button)
    {
        if (_bubble is null)
        {
            return;
        }
        _bubble.LocalPosition = button.Node.LocalPosition;
        int index = list_btn.IndexOf(button);
        // A button not in the list gives index -1 and so rank 0, shown as unranked.
        long rank = index >= 0 && index < list_key.Count ? dict[list_key[index]] : 0;
        if (_bubbleText is not null)
        {
            _bubbleText.Content = rank >= 1 ? rank.ToString(CultureInfo.InvariantCulture) : Unranked;
        }
        // An earlier bubble's routine must stop first, or its remaining time would hide the bubble
        // just moved to the new point.
        if (_bubbleRoutine is { IsRunning: true })
        {
            _bubbleRoutine.Stop();
        }
        _bubbleRoutine = StartRoutine(Bubble());
    }

    protected override void OnWake() => Find();

    protected override void OnHide() => Clear();

    private IEnumerator Bubble()
    {
        _bubble!.SetActive(true);
        // Init adds its clones under the same node after the bubble, so the bubble is moved behind
        // them in child order each time.
        _bubble.SetAsLastSibling();
        yield return CommonCallback.WaitForSecond(1f);
        _bubble.SetActive(false);
    }

    private void Clear()
    {
        for (int i = 0; i < list_btn.Count && i < _taps.Count; i++)
        {
            // A button that is no longer live is skipped, as there is no listener left to detach.
            if (list_btn[i].IsLive())
            {
                list_btn[i].OnClick.RemoveListener(_taps[i]);
            }
        }
        foreach (var button in list_btn)
        {
            EngineObject.Destroy(button.Node);
        }
        foreach (var line in list_line)
        {
            EngineObject.Destroy(line);
        }
        list_btn.Clear();
        list_line.Clear();
        _taps.Clear();
    }

    private void Find()
    {
        // Both OnWake and Init come here, so Init also works before wake; the lookup runs once.
        if (_found)
        {
            return;
        }
        _found = true;
        _line = Node.Find("line");
        _point = Node.Find("point");
        _thisWeek = Node.Find("thisWeek");
        _bubble = Node.Find("sbubble");
        _bubbleText = _bubble?.Find("tf")?.GetComponent<Text>();
        // The templates stay hidden for good; Init activates only their clones.
        _line?.SetActive(false);
        _point?.SetActive(false);
    }
}
