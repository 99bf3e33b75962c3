using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Entries played with their own object: the object is put at the entry's start, the before-callback runs (it may
/// move the curve's ends or change the path kind), the object flies along the curve or straight after the entry's
/// delay, in its time and ease, and the start and arrival callbacks run. An entry names callbacks of the manager
/// (pictures, texts, effects of the flying object); they run once, after the caller's.
/// </summary>
public sealed partial class DirectingManager
{
    /// <summary>Multiplier pictures by multiplier − 1, and free-spin count pictures for 8, 10, 12, 15, 20, 25 spins (sprite names).</summary>
    public string[] inSprites = Array.Empty<string>();
    public string[] outSprites = Array.Empty<string>();

    /// <summary>The four points of the last curved path (world), and the path made over them.</summary>
    public readonly Vector3[] vec = new Vector3[4];
    public BezierPath? tweenPath;

    private Dictionary<string, Delegate>? _named;

    /// <summary>
    /// Plays <paramref name="entry"/> with its own object: the entry's named callbacks appended once to the caller's
    /// (the caller's run first), set on the entry, then <see cref="StartDirecting"/>.
    /// </summary>
    public void PlayDirectingData(DirectingData entry, Action<uint>? onBefore, Action? onStart, Action<Node?>? onFinished)
    {
        ArgumentNullException.ThrowIfNull(entry);
        entry.SetInitPos();
        entry.OnBefore = Combine(onBefore, entry.onBeforeName);
        entry.OnStart = Combine(onStart, entry.onStartName);
        entry.OnFinished = Combine(onFinished, entry.onFinishName);
        StartDirecting(entry);
    }

    /// <summary>Plays the table's entry of <paramref name="key"/>; a key missing from the table arrives at once.</summary>
    public void PlayDirectingKey(uint key, Action<uint>? onBefore, Action? onStart, Action<Node?>? onFinished)
    {
        if (GetDirectingData(key) is { } entry)
        {
            PlayDirectingData(entry, onBefore, onStart, onFinished);
            return;
        }
        onBefore?.Invoke(key);
        onStart?.Invoke();
        onFinished?.Invoke(null);
    }

    /// <summary>
    /// Starts the entry's flight: its time, delay, ease and straight destination as they are now; the object at the
    /// start; the before-callback; the object shown with its tweens cancelled; then the curve (ends read again) or the
    /// straight line. An entry without an object, or a manager not on screen, arrives at once (none returned).
    /// </summary>
    public Tween? StartDirecting(DirectingData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var go = entry.GO;
        Vector3 start = entry.startPos, dest = entry.destPos;
        float time = entry.time, delay = entry.delayTime;
        var ease = entry.tweenType;
        if (go is not null)
        {
            go.Position = start;
        }
        entry.OnBefore?.Invoke(entry.key);
        if (go is null || !Node.ActiveInHierarchy)
        {
            entry.OnStart?.Invoke();
            entry.OnFinished?.Invoke(go);
            return null;
        }
        go.SetActive(true);
        Tweens.Kill(go);
        Tween tween;
        if (entry.isBezierPath)
        {
            var (p0, c1, c2, p3) = CurvePoints(new Vector2(entry.startPos.X, entry.startPos.Y) / WorldUnit, new Vector2(entry.destPos.X, entry.destPos.Y) / WorldUnit, entry.adjustX, entry.adjustY);
            vec[0] = p0 * WorldUnit;
            vec[1] = c1 * WorldUnit;
            vec[2] = c2 * WorldUnit;
            vec[3] = p3 * WorldUnit;
            // The path's points run start, the handle by the end, the handle by the start, end.
            tweenPath = new BezierPath(vec[0], vec[2], vec[1], vec[3]);
            tween = go.TweenPath(tweenPath, MathF.Max(0.001f, time));
        }
        else
        {
            tween = go.TweenMove(dest, MathF.Max(0.001f, time));
        }
        var onStart = entry.OnStart;
        var onFinished = entry.OnFinished;
        tween.SetDelay(MathF.Max(0f, delay)).SetEase(ease);
        if (onStart is not null)
        {
            tween.OnStart(onStart);
        }
        tween.OnComplete(() => onFinished?.Invoke(go));
        return tween;
    }

    /// <summary>The picture of <paramref name="go"/>'s child "MultipleDir": the multiplier's (the first for one the pictures lack).</summary>
    public void SetSpriteImageMulti(Node? go, long multi) =>
        SetPicture(go?.Find("MultipleDir"), inSprites, multi - 1 >= 0 && multi - 1 < inSprites.Length ? (int)(multi - 1) : 0);

    /// <summary>The picture of <paramref name="go"/>'s child "ImgNum": the free-spin count's (the first for a count not among 8, 10, 12, 15, 20, 25).</summary>
    public void SetSpriteImagePrice(Node? go, long price)
    {
        int i = price switch { 10 => 1, 12 => 2, 15 => 3, 20 => 4, 25 => 5, _ => 0 };
        SetPicture(go?.Find("ImgNum"), outSprites, i < outSprites.Length ? i : 0);
    }

    /// <summary>Every effect ("fx_" in its name, not "Fx_Trail_Arrive") below <paramref name="transform"/> shown or hidden, then the object itself.</summary>
    public static void OnOffAllSfx(Node? transform, bool on)
    {
        if (transform is null)
        {
            return;
        }
        Walk(transform, transform.Name, node =>
        {
            if (node.Name.Contains("fx_", StringComparison.OrdinalIgnoreCase) && node.Name != TrailArrive)
            {
                node.SetActive(on);
            }
        });
        transform.SetActive(on);
    }

    /// <summary>Every arrival effect below <paramref name="transform"/> plays on where it stands (<see cref="DelayOffSfx"/>), then the object shown or hidden.</summary>
    public void OnOffDelaySfx(Node? transform, bool on)
    {
        if (transform is null)
        {
            return;
        }
        var arrivals = new List<Node>();
        Walk(transform, null, node =>
        {
            if (node.Name == TrailArrive)
            {
                arrivals.Add(node);
            }
        });
        foreach (var arrival in arrivals)
        {
            DelayOffSfx(arrival, transform);
        }
        transform.SetActive(on);
    }

    /// <summary>
    /// <paramref name="go"/> leaves its parent for the manager's node at the parent's place and restarts; a second later
    /// it returns under <paramref name="parent"/>, hidden. So an arrival effect plays on while the flying object hides.
    /// </summary>
    public void DelayOffSfx(Node go, Node parent)
    {
        ArgumentNullException.ThrowIfNull(go);
        ArgumentNullException.ThrowIfNull(parent);
        go.SetParent(Node);
        go.Position = parent.Position;
        go.SetActive(false);
        go.SetActive(true);
        if (!Node.ActiveInHierarchy)
        {
            Return(go, parent);
            return;
        }
        StartRoutine(ReturnLater(go, parent));
    }

    public static void StartTrailOn(Node? transform) => transform?.Find(TrailName)?.SetActive(true);

    public static void FinishedTrailOff(Node? transform) => transform?.Find(TrailName)?.SetActive(false);

    public const string TrailName = "Sfx_Trail";
    public const string TrailArrive = "Fx_Trail_Arrive";

    // The named callbacks an entry may name, each also callable directly.

    public void OnStartMulti()
    {
        long multi = SlotResultManager_Glimmerdeep.GetInstance()?.Option_bet_x ?? 1;
        var go = GetDirectingData(0)?.GO;
        SetSpriteImageMulti(go, multi);
        SetTexts(go, string.Format(CultureInfo.InvariantCulture, "x{0}", multi));
        OnOffAllSfx(go, true);
    }

    public void OnStartPrice()
    {
        long price = SlotResultManager_Glimmerdeep.GetInstance()?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0;
        var go = GetDirectingData(1)?.GO;
        SetSpriteImagePrice(go, price);
        SetTexts(go, price.ToString(CultureInfo.InvariantCulture));
        OnOffAllSfx(go, true);
    }

    public void OnStartOnSfx() => OnOffAllSfx(GetDirectingData(2)?.GO, true);

    public void OnFinishedOffObject(Node? arrived) => OnOffDelaySfx(arrived, false);

    public void OnFinishedPrice(Node? arrived)
    {
        if (arrived is null)
        {
            return;
        }
        if (arrived.Find(TrailArrive) is { } arrival)
        {
            DelayOffSfx(arrival, arrived);
        }
        arrived.SetActive(false);
    }

    public void OnBeforeBonusMulti(uint key)
    {
        long multi = SlotResultManager_Glimmerdeep.GetInstance()?.Option_bonus_bet_x ?? 0;
        if (multi <= 0 || GetDirectingData(key) is not { } entry)
        {
            return;
        }
        entry.SetInitPos();
        SetSpriteImageMulti(entry.GO, multi);
        SetTexts(entry.GO, string.Format(CultureInfo.InvariantCulture, "X{0}", multi));
    }

    public void OnStartBonusTotal()
    {
        if (GetDirectingData(4) is not { } entry)
        {
            return;
        }
        entry.SetInitPos();
        SetTexts(entry.GO, SlotStringUtil.GetComma(SlotResultManager_Glimmerdeep.GetInstance()?.Option_bonus_pay ?? 0));
        OnOffAllSfx(entry.GO, true);
    }

    public void OnStartFreeSpinResult()
    {
        var go = GetDirectingData(5)?.GO;
        SetTexts(go, string.Format(CultureInfo.InvariantCulture, "X{0}", SlotResultManager_Glimmerdeep.GetInstance()?.Option_bet_x ?? 1));
        OnOffAllSfx(go, true);
    }

    /// <summary>The entry's duration becomes the settings' free-spin popup flight time, used from its next play.</summary>
    public void onBeforeFreeSpinResult(uint key)
    {
        var directing = SM_Glimmerdeep.Instance?.DM ?? this;
        if (directing.GetDirectingData(key) is { } entry)
        {
            entry.time = SlotClientDataManager_Glimmerdeep.GetConfigData.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DURINGPOPUPFREESPIN_DIRTIME);
        }
    }

    public void OnBeforeBonusGameResultDir(uint key)
    {
        if (GetDirectingData(key)?.GO is not { } go)
        {
            return;
        }
        if (go.Find("PosMask") is { } mask)
        {
            for (int i = 0; i < mask.ChildCount; i++)
            {
                mask.GetChild(i).SetActive(false);
            }
        }
        if (go.Find("Sfx/fx_bonusCard_01") is { } fx)
        {
            fx.SetActive(false);
            fx.SetActive(true);
        }
    }

    public void OnFinishedFreeSpinResult(Node? arrived)
    {
    }

    public void OnStartBonusGameResultDir()
    {
    }

    public void OnFinishedBonusGameResultDir(Node? arrived)
    {
    }

    /// <summary>The entry's ends become the last curve's ends.</summary>
    public void TestStart(uint key)
    {
        if (GetDirectingData(key) is { } entry)
        {
            entry.startPos = vec[0];
            entry.destPos = vec[3];
        }
    }

    private TDelegate? Combine<TDelegate>(TDelegate? caller, string? name)
        where TDelegate : Delegate
    {
        if (string.IsNullOrEmpty(name) || !Named().TryGetValue(name, out var named) || named is not TDelegate callback)
        {
            return caller;
        }
        return (TDelegate?)Delegate.Combine(Delegate.Remove(caller, callback), callback);
    }

    private Dictionary<string, Delegate> Named() => _named ??= new Dictionary<string, Delegate>(StringComparer.Ordinal)
    {
        [nameof(OnStartMulti)] = new Action(OnStartMulti),
        [nameof(OnStartPrice)] = new Action(OnStartPrice),
        [nameof(OnStartOnSfx)] = new Action(OnStartOnSfx),
        [nameof(OnFinishedOffObject)] = new Action<Node?>(OnFinishedOffObject),
        [nameof(OnFinishedPrice)] = new Action<Node?>(OnFinishedPrice),
        [nameof(OnBeforeBonusMulti)] = new Action<uint>(OnBeforeBonusMulti),
        [nameof(OnStartBonusTotal)] = new Action(OnStartBonusTotal),
        [nameof(OnStartFreeSpinResult)] = new Action(OnStartFreeSpinResult),
        [nameof(onBeforeFreeSpinResult)] = new Action<uint>(onBeforeFreeSpinResult),
        [nameof(OnBeforeBonusGameResultDir)] = new Action<uint>(OnBeforeBonusGameResultDir),
        [nameof(OnFinishedFreeSpinResult)] = new Action<Node?>(OnFinishedFreeSpinResult),
        [nameof(OnStartBonusGameResultDir)] = new Action(OnStartBonusGameResultDir),
        [nameof(OnFinishedBonusGameResultDir)] = new Action<Node?>(OnFinishedBonusGameResultDir),
        [nameof(TestStart)] = new Action<uint>(TestStart),
    };

    private static void SetPicture(Node? node, string[] sprites, int index)
    {
        if (node?.GetComponent<Image>() is { } image && index >= 0 && index < sprites.Length)
        {
            image.SpriteName = sprites[index];
        }
    }

    // Every text below the object, inactive ones included.
    private static void SetTexts(Node? go, string text)
    {
        if (go is null)
        {
            return;
        }
        foreach (var label in go.GetComponentsInChildren<Text>(true))
        {
            label.Content = text;
        }
    }

    private static void Walk(Node root, string? skipName, Action<Node> visit)
    {
        for (int i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (skipName is null || child.Name != skipName)
            {
                visit(child);
            }
            Walk(child, skipName, visit);
        }
    }

    private static IEnumerator<object?> ReturnLater(Node go, Node parent)
    {
        yield return new WaitForSeconds(1f);
        Return(go, parent);
    }

    private static void Return(Node go, Node parent)
    {
        go.SetParent(parent);
        go.SetActive(false);
    }
}
