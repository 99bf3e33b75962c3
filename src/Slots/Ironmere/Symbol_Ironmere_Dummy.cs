using System.Numerics;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// One coin of a spinning cell's strip: a blank face (the empty cell) or a cash face with a label, the value text
/// written by whoever dresses it (the strip keeps the placeholder values ready so that a roll allocates nothing).
/// </summary>
public sealed class Symbol_Ironmere_Dummy : Component
{
    /// <summary>How much a coin grows in its landing pulse, and for how long it pulses.</summary>
    public const float WaitingPunch = 0.15f;

    public const float WaitingSeconds = 0.4f;

    /// <summary>The label of the face: a bet multiple, a jackpot word, or empty for the blank face.</summary>
    public string Multi = string.Empty;

    public Image? ImageFace;

    public Text? txtCash;

    /// <summary>The dummy shows the cash face.</summary>
    public bool IsCashFace { get; private set; }

    /// <summary>The face is shown as the landing coin's (the "waiting" beat of a cash result).</summary>
    public bool IsWaiting { get; private set; }

    protected override void OnWake()
    {
        ImageFace ??= Node.GetComponent<Image>();
        txtCash ??= Node.Find(Symbol_Ironmere.LabelName)?.GetComponent<Text>();
    }

    /// <summary>The blank face; the label is forgotten.</summary>
    public void SetOriImage()
    {
        Multi = string.Empty;
        IsCashFace = false;
        IsWaiting = false;
        if (ImageFace is not null)
        {
            ImageFace.SpriteName = IronmereArt.EmptyCell;
        }
        if (txtCash is not null)
        {
            txtCash.Content = string.Empty;
        }
    }

    /// <summary>The cash face with <paramref name="multi"/> and the text it shows.</summary>
    public void SetWhiteImage(string multi, string text)
    {
        Multi = multi;
        IsCashFace = true;
        IsWaiting = false;
        if (ImageFace is not null)
        {
            ImageFace.SpriteName = IronmereArt.CoinFace;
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

    /// <summary>Back to rest: the blank face.</summary>
    public void InitOff() => SetOriImage();
}
