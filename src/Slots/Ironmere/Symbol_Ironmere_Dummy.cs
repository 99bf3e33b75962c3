using System.Numerics;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// One coin of a spinning cell's strip: a blank face (the background "ImageBg", the empty cell) or a cash face (the
/// coin over a hidden background) with a label, the value text written by whoever dresses it (the strip keeps the
/// placeholder values ready so that a roll allocates nothing).
/// </summary>
public sealed class Symbol_Ironmere_Dummy : Component
{
    public const string ImageBgName = "ImageBg";

    /// <summary>How much a coin grows in its landing pulse, and for how long it pulses.</summary>
    public const float WaitingPunch = 0.15f;

    public const float WaitingSeconds = 0.4f;

    /// <summary>The label of the face: a bet multiple, a jackpot word, or empty for the blank face.</summary>
    public string Multi = string.Empty;

    /// <summary>The coin of the cash face.</summary>
    public Image? ImageFace;

    /// <summary>The blank face's background.</summary>
    public Image? ImageBg;

    /// <summary>The background's colour as made.</summary>
    public Color ColorOriImageBg = Color.White;

    public Text? txtCash;

    /// <summary>The dummy shows the cash face.</summary>
    public bool IsCashFace { get; private set; }

    /// <summary>The face is shown as the landing coin's (the "waiting" beat of a cash result).</summary>
    public bool IsWaiting { get; private set; }

    protected override void OnWake()
    {
        ImageFace ??= Node.GetComponent<Image>();
        ImageBg ??= Node.Find(ImageBgName)?.GetComponent<Image>();
        txtCash ??= Node.Find(Symbol_Ironmere.LabelName)?.GetComponent<Text>();
        if (ImageBg is not null)
        {
            ColorOriImageBg = ImageBg.Color;
        }
        OnOffImageBG(false);
    }

    /// <summary>The blank face: the background shown, the coin hidden; the label is forgotten.</summary>
    public void SetOriImage()
    {
        Multi = string.Empty;
        IsCashFace = false;
        OnOffSkeleton(false);
        OnOffImageBG(true);
        if (ImageFace is not null)
        {
            ImageFace.Enabled = false;
        }
        if (ImageBg is not null)
        {
            ImageBg.Color = ColorOriImageBg;
        }
        if (txtCash is not null)
        {
            txtCash.Content = string.Empty;
        }
    }

    /// <summary>The cash face with <paramref name="multi"/> and the text it shows: the coin shown, the background hidden.</summary>
    public void SetWhiteImage(string multi, string text)
    {
        Multi = multi;
        IsCashFace = true;
        IsWaiting = false;
        OnOffImageBG(false);
        if (ImageFace is not null)
        {
            ImageFace.Enabled = true;
            ImageFace.Color = Color.White;
        }
        if (txtCash is not null)
        {
            txtCash.Content = text;
        }
    }

    /// <summary>The cash face with the label when <paramref name="isCash"/>, else the blank face; the label kept.</summary>
    public string SetCash(bool isCash, string multi, long totalBet)
    {
        if (isCash)
        {
            SetWhiteImage(multi, Symbol_Ironmere_Cash.CashText(multi, totalBet));
        }
        else
        {
            SetOriImage();
            Multi = multi;
        }
        return Multi;
    }

    /// <summary>The landing beat of a cash result: the coin pulses once.</summary>
    public void PlayAnimationWaiting()
    {
        IsWaiting = true;
        Tweens.Kill(Node, complete: true);
        Node.TweenPunchScale(new Vector3(WaitingPunch), WaitingSeconds);
    }

    /// <summary>Shows or hides the blank face's background.</summary>
    public void OnOffImageBG(bool isActive) => ImageBg?.Node.SetActive(isActive);

    /// <summary>The coin's animated beat: switching it off ends a running pulse at the coin's own size.</summary>
    public void OnOffSkeleton(bool isActive)
    {
        if (isActive || !IsWaiting)
        {
            return;
        }
        IsWaiting = false;
        Tweens.Kill(Node, complete: true);
        Node.LocalScale = Vector3.One;
    }

    /// <summary>Back to rest: the blank face.</summary>
    public void InitOff() => SetOriImage();
}
