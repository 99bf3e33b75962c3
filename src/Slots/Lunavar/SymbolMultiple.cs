using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// A multiplier badge over one cell of a wild reel: the value (a number and a smaller "x") on a background that
/// fades, moves and scales when its multiplier flies to the fortune counter, a text glow, lighting and dimming.
/// The badge belongs to the board, not to the symbol under it, so it stays put while the reel turns.
/// </summary>
public sealed class SymbolMultiple : Component
{
    public const string BackgroundPath = "bg";
    public const string TextPath = "bg/text_multiple";
    public const string GlowPath = "bg/fx_Double_tex_Glow";
    public const string StartPosPath = "StartPos";
    public const string CenterPosPath = "CenterPos";
    public const string TextFormat = "{0}<size=26>x</size>";

    private readonly List<Graphic> _graphics = new();

    public Text? TextMultiple { get; set; }

    /// <summary>Every image below the badge, hidden ones included.</summary>
    public Image[] Images { get; set; } = Array.Empty<Image>();

    /// <summary>The background: the part that fades, moves and scales.</summary>
    public Node? DirGO { get; set; }

    public Node? FxTextGlow { get; set; }

    public Animator? AnimatorDirGO { get; set; }

    /// <summary>Where the background starts its flight, and where the flight ends.</summary>
    public Node? StartPosGO { get; set; }

    public Node? CenterPosGO { get; set; }

    public Vector3 InitDirScale { get; set; } = Vector3.One;

    public Vector3 InitDirPostion { get; set; }

    /// <summary>The value shown.</summary>
    public int CurrentMulti { get; set; }

    private bool _ready;

    protected override void OnWake()
    {
        if (!_ready)
        {
            Reset();
        }
    }

    /// <summary>Set-up once, even while the badge is still hidden (its board calls it when it lists it).</summary>
    public void EnsureReady() => OnWake();

    /// <summary>Finds the parts, takes the background's start scale and place, and switches the animator and glow off.</summary>
    public void Reset()
    {
        _ready = true;
        DirGO = Node.Find(BackgroundPath);
        TextMultiple = Node.Find(TextPath)?.GetComponent<Text>();
        FxTextGlow = Node.Find(GlowPath);
        StartPosGO = Node.Find(StartPosPath);
        CenterPosGO = Node.Find(CenterPosPath);
        Images = Node.GetComponentsInChildren<Image>(true);
        if (DirGO is not null)
        {
            AnimatorDirGO = DirGO.GetComponent<Animator>() ?? DirGO.AddComponent<Animator>();
            InitDirScale = DirGO.LocalScale;
            InitDirPostion = DirGO.LocalPosition;
        }
        OnOffEnableAnimatorDirGO(false);
        FxTextGlow?.SetActive(false);
    }

    /// <summary>The value, then a smaller "x".</summary>
    public void SetText(int value)
    {
        CurrentMulti = value;
        if (TextMultiple is not null)
        {
            TextMultiple.Content = string.Format(CultureInfo.InvariantCulture, TextFormat, value);
        }
    }

    /// <summary>Shows the background; its images and the text keep their colour and take <paramref name="alpha"/>.</summary>
    public void SetColorAlpha(float alpha)
    {
        DirGO?.SetActive(true);
        foreach (var image in Images)
        {
            if (image.IsLive())
            {
                image.Color = image.Color with { A = alpha };
            }
        }
        if (TextMultiple is not null)
        {
            TextMultiple.Color = TextMultiple.Color with { A = alpha };
        }
    }

    /// <summary>Shows or hides the badge; hiding also hides the glow.</summary>
    public void OnOffActive(bool isActive)
    {
        Node.SetActive(isActive);
        if (!isActive)
        {
            FxTextGlow?.SetActive(false);
        }
    }

    /// <summary>
    /// The background's animator off, then on again when <paramref name="enable"/> (a restart). The badge's glow is
    /// its animation's part: it shows while the animator runs and hides when it is switched off.
    /// </summary>
    public void OnOffEnableAnimatorDirGO(bool enable)
    {
        if (AnimatorDirGO is not null)
        {
            AnimatorDirGO.Enabled = false;
            AnimatorDirGO.Enabled = enable;
        }
        FxTextGlow?.SetActive(enable);
    }

    /// <summary>The background back to its start scale and place; glow hidden.</summary>
    public void RevertDir()
    {
        if (DirGO is not null)
        {
            Tweens.Kill(DirGO);
            DirGO.LocalScale = InitDirScale;
            DirGO.LocalPosition = InitDirPostion;
        }
        FxTextGlow?.SetActive(false);
    }

    /// <summary>The background back to its start scale; glow hidden.</summary>
    public void RevertDirScale()
    {
        if (DirGO is not null)
        {
            DirGO.LocalScale = InitDirScale;
        }
        FxTextGlow?.SetActive(false);
    }

    /// <summary>Every shown drawn part takes the dimmed render colour, keeping its own render alpha.</summary>
    public void Dimmed()
    {
        Color32 dim = SlotClientDataManager.Get().symbolDimmedColor.ToColor32();
        Color tint = dim;
        foreach (var graphic in Shown())
        {
            graphic.SetColor(tint with { A = graphic.GetAlpha() });
        }
    }

    /// <summary>Every shown drawn part takes the white render colour.</summary>
    public void Light()
    {
        Color white = Consts_Common.COLOR_WHITE;
        foreach (var graphic in Shown())
        {
            graphic.SetColor(white);
        }
    }

    private List<Graphic> Shown()
    {
        _graphics.Clear();
        Node.GetComponentsInChildren(false, _graphics);
        return _graphics;
    }
}
