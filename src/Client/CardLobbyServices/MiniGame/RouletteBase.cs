using System.Collections;
using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// One roulette wheel: a ring of two to six numbers that spins a fixed step per frame and stops straight on a
/// number the server drew. The group wheel shows its number on its badge. The wheel holds no game logic.
/// </summary>
public sealed class RouletteBase : Component
{
    public const string GroupKey = "GROUP";
    public const float StepDegrees = 23f;
    public const float SoundSeconds = 0.1f;
    public const int MinCount = 2;
    public const int MaxCount = 6;

    public int index;
    public List<int> list_num = [];
    public int value;
    public bool isGroup;
    public bool isRotating;

    private Node? _selected;
    private Image? _disc;
    private Text? _center;
    private Node? _groupBadge;
    private Text? _groupNumber;
    private Node? _rotate;
    private Node? _panel;
    private readonly Node?[] _rings = new Node?[MaxCount - MinCount + 1];
    private Node? _fxSelected;
    private Node? _fxSpin;
    private bool _created;
    private bool _isSelected;
    private bool _particles;
    private float _angle;
    private string _spinSound = "";
    private string _stopSound = "";
    private WaitForSeconds? _soundWait;

    /// <summary>Whether the spin effect's particles are emitting.</summary>
    public bool IsEmitting => _particles;

    /// <summary>The selected look: the selected image and effect on, the ring's panel off; or the reverse.</summary>
    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            _selected?.SetActive(value);
            _panel?.SetActive(!value);
            _fxSelected?.SetActive(value);
        }
    }

    /// <summary>The disc sprite of a wheel key: red, yellow, green or blue (group); empty for any other key.</summary>
    public static string GetSpriteNameRound(string key) => key switch
    {
        "R0" => "img_number_red",
        "R1" => "img_number_yellow",
        "R2" => "img_number_green",
        GroupKey => "img_number_blue",
        _ => "",
    };

    public static string GetSpriteNamePanel(int count) => "img_roulette_" + count.ToString(CultureInfo.InvariantCulture);

    public static string GetSpriteNamePanelResult(int count) => GetSpriteNamePanel(count) + "_result";

    public void Init(int place)
    {
        index = place;
        _spinSound = "";
        _stopSound = "";
    }

    /// <summary>Loads the wheel; an empty key or no numbers leave it reset (the previous numbers stay kept).</summary>
    public void SetData(string key, List<int>? numbers)
    {
        Reset();
        if (string.IsNullOrEmpty(key) || numbers is null || numbers.Count == 0)
        {
            return;
        }
        list_num = [.. numbers];
        DisplayNumbers(list_num);
        if (_disc is not null)
        {
            _disc.SpriteName = GetSpriteNameRound(key);
        }
        ResetCenterNumber();
        SetRotate(0f);
        isGroup = key == GroupKey;
    }

    public void DisplayNumbers(List<int> numbers)
    {
        Create();
        var labels = GetListLabel(numbers.Count);
        for (int i = 0; i < labels.Count; i++)
        {
            labels[i].Content = i < numbers.Count ? NumberText(numbers[i]) : "";
        }
        DisplayCountType(numbers.Count);
        SetSprite(_panel, GetSpriteNamePanel(numbers.Count));
        SetSprite(_selected, GetSpriteNamePanelResult(numbers.Count));
    }

    private static void SetSprite(Node? node, string name)
    {
        if (node?.GetComponent<Image>() is { } image)
        {
            image.SpriteName = name;
        }
    }

    /// <summary>Shows the ring layout of the count only (the six-number ring for any count outside two to five).</summary>
    public void DisplayCountType(int count)
    {
        Create();
        int shown = Math.Clamp(count, MinCount, MaxCount) - MinCount;
        if (count < MinCount || count > MaxCount)
        {
            shown = MaxCount - MinCount;
        }
        for (int i = 0; i < _rings.Length; i++)
        {
            _rings[i]?.SetActive(i == shown);
        }
    }

    /// <summary>The stopped number in the centre, or on the group badge for the group wheel.</summary>
    public void DisplayNumber()
    {
        Create();
        string text = value.ToString(CultureInfo.InvariantCulture);
        if (isGroup)
        {
            SetText(_groupNumber, text);
            _groupBadge?.SetActive(true);
            SetText(_center, "");
        }
        else
        {
            SetText(_center, text);
            SetText(_groupNumber, "");
            _groupBadge?.SetActive(false);
        }
    }

    public void ResetCenterNumber()
    {
        Create();
        SetText(_center, "");
        SetText(_groupNumber, "");
        _groupBadge?.SetActive(false);
    }

    public static void ResetNumbers(List<Text> labels)
    {
        ArgumentNullException.ThrowIfNull(labels);
        foreach (var label in labels)
        {
            label.Content = "";
        }
    }

    /// <summary>The labels of the ring for a count: two to five their own, any other count the six-number ring's.</summary>
    public List<Text> GetListLabel(int count)
    {
        Create();
        int ring = count is >= MinCount and < MaxCount ? count - MinCount : MaxCount - MinCount;
        var labels = new List<Text>();
        if (_rings[ring] is { } node)
        {
            for (int i = 0; i < node.ChildCount; i++)
            {
                if (node.GetChild(i).GetComponent<Text>() is { } label)
                {
                    labels.Add(label);
                }
            }
        }
        return labels;
    }

    public void SetRotate(float angle)
    {
        Create();
        _angle = angle;
        if (_rotate is not null)
        {
            _rotate.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, angle);
        }
    }

    public float GetRotate() => _angle;

    public void SetParticle(bool enabled) => _particles = enabled;

    public void Play()
    {
        ResetCenterNumber();
        isRotating = true;
        _fxSpin?.SetActive(false);
        _fxSpin?.SetActive(true);
        SetParticle(true);
    }

    /// <summary>Stops on a number of the wheel; a number not on it leaves the wheel where it is, unselected and silent.</summary>
    public void Stop(int number)
    {
        isRotating = false;
        SetParticle(false);
        int place = list_num.IndexOf(number);
        if (place < 0)
        {
            return;
        }
        value = number;
        DisplayNumber();
        SetRotate(place * 360 / list_num.Count);
        IsSelected = true;
        SoundManager.GetInstance().PlaySFXBundle(StopSound(), 1f, false, null);
    }

    /// <summary>Empties the ring's labels and the centre, straightens the wheel and drops the selected look.</summary>
    public void Reset()
    {
        Create();
        for (int count = MinCount; count <= MaxCount; count++)
        {
            ResetNumbers(GetListLabel(count));
        }
        ResetCenterNumber();
        SetRotate(0f);
        IsSelected = false;
    }

    protected override void OnWake()
    {
        Create();
        Reset();
    }

    protected override void OnShow() => StartRoutine(SpinSound());

    protected override void OnFrame()
    {
        if (isRotating)
        {
            SetRotate(_angle + StepDegrees);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        list_num = [.. list_num];
        _created = false;
        _soundWait = null;
        Array.Clear(_rings);
    }

    private IEnumerator SpinSound()
    {
        _soundWait ??= new WaitForSeconds(SoundSeconds);
        while (true)
        {
            yield return _soundWait;
            if (isRotating)
            {
                SoundManager.GetInstance().PlaySFXBundle(SpinSoundName(), 1f, false, null);
            }
        }
    }

    private string SpinSoundName()
    {
        if (_spinSound.Length == 0)
        {
            _spinSound = "SFX_MINIGAME_SPIN_" + (index + 1).ToString(CultureInfo.InvariantCulture);
        }
        return _spinSound;
    }

    private string StopSound()
    {
        if (_stopSound.Length == 0)
        {
            _stopSound = "SFX_MINIGAME_STOP_" + (index + 1).ToString(CultureInfo.InvariantCulture);
        }
        return _stopSound;
    }

    // On a turning ring a 6 and a 9 look alike; the text engine draws no underline, so a dot marks their foot.
    public static string NumberText(int number)
    {
        var text = number.ToString(CultureInfo.InvariantCulture);
        return number is 6 or 9 ? text + "." : text;
    }

    private static void SetText(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }

    private void Create()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        _selected = Node.Find("selected");
        _disc = Node.Find("disc")?.GetComponent<Image>();
        _center = Node.Find("tf_center")?.GetComponent<Text>();
        _groupBadge = Node.Find("group");
        _groupNumber = Node.Find("group/tf")?.GetComponent<Text>();
        _rotate = Node.Find("rotate");
        _panel = Node.Find("rotate/panel");
        for (int count = MinCount; count <= MaxCount; count++)
        {
            _rings[count - MinCount] = Node.Find("rotate/ring" + count.ToString(CultureInfo.InvariantCulture));
        }
        _fxSelected = Node.Find("fx_selected");
        _fxSpin = Node.Find("fx_spin");
    }
}
