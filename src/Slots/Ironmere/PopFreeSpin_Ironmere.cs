using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's free-spin popup "PopFreeSpin": the generation's three faces (start, end, extra), silent, and two faces of
/// its own under "contents2": the cash respin start ("CashRespin", closed by its start button or after the start face's
/// time) and the mega jackpot ("MegaJackpot": the jackpot's title picture and its amount counted up from 0 in two
/// layered texts over <see cref="ConfigData_Ironmere.durationMegaJackPotCount"/>, closing by itself a moment after).
/// </summary>
public sealed class PopFreeSpin_Ironmere : PopFreeSpin_NewGeneration
{
    /// <summary>The faces of the popup by their numbers.</summary>
    public enum TYPE_IRONMERE
    {
        NONE = 0,
        CONTENT_STARTMODE = 1,
        CONTENT_ENDMODE = 2,
        CONTENTS2_CASHRESPIN = 3,
        CONTENTS2_MEGAJACKPOT = 4,
        EXTRA = 5,
    }

    /// <summary>The title pictures under "contents2/MegaJackpot/Title", in this order.</summary>
    public readonly string[] pathCashImages = ["Mini", "Major", "Mega"];

    public readonly List<Node> listCashImages = new();

    public Node? objContents2;
    public Node? objCashRespin;
    public Node? objMegaJactpot;
    public Text? textTotalMoneyJackpot1;
    public Text? textTotalMoneyJackpot2;
    public Button? btnStartRespin;

    /// <summary>The face shown when it is one of this machine's own; <see cref="TYPE_IRONMERE.NONE"/> otherwise.</summary>
    public TYPE_IRONMERE CurrentTypeIronmere;

    private readonly Action<long, bool> _jackpotStep;
    private Action? _onClickStartRespin;
    private SlotMoneyCountCallback.MoneyCountRoutine? _jackpotCount;
    private bool _found;

    public PopFreeSpin_Ironmere()
        : base(new TypeIronmereEqualityComparer())
    {
        _jackpotStep = JackpotStep;
    }

    /// <summary>
    /// Opens the face of <paramref name="type"/> with <paramref name="text"/>; <paramref name="callbackEnd"/> reports its
    /// close. The generation's faces open as the generation opens them, this machine's own face hidden. The face's time.
    /// </summary>
    public float OpenPopFreeSpin_Ironmere(TYPE_IRONMERE type, string text, Action? callbackEnd)
    {
        FindOwnParts();
        CurrentTypeIronmere = type;
        switch (type)
        {
            case TYPE_IRONMERE.CONTENTS2_MEGAJACKPOT:
                CurrentType = TYPE_STATE.NONE;
                EndAction = callbackEnd;
                return UpdateMegaJacpot(text ?? string.Empty);
            case TYPE_IRONMERE.CONTENTS2_CASHRESPIN:
                CurrentType = TYPE_STATE.NONE;
                EndAction = callbackEnd;
                return UpdateCashRespin(text ?? string.Empty);
            case TYPE_IRONMERE.CONTENT_STARTMODE or TYPE_IRONMERE.CONTENT_ENDMODE or TYPE_IRONMERE.EXTRA:
                CurrentTypeIronmere = TYPE_IRONMERE.NONE;
                objContents2?.SetActive(false);
                var face = type switch { TYPE_IRONMERE.CONTENT_STARTMODE => TYPE_STATE.CONTENT_STARTMODE, TYPE_IRONMERE.CONTENT_ENDMODE => TYPE_STATE.CONTENT_ENDMODE, _ => TYPE_STATE.EXTRA };
                return OpenPopFreeSpin(face, text ?? string.Empty, callbackEnd);
            default:
                CurrentTypeIronmere = TYPE_IRONMERE.NONE;
                callbackEnd?.Invoke();
                return 0f;
        }
    }

    /// <summary>
    /// The popup opened afresh on its second contents with the cash respin panel or the mega jackpot panel (the other
    /// one hidden first), the first contents and the extra face hidden.
    /// </summary>
    private void OpenSecondContents(bool cashRespin)
    {
        FindOwnParts();
        StartModeTime = 0f;
        Node.SetActive(true);
        objContents?.SetActive(false);
        objExtra?.SetActive(false);
        objContents2?.SetActive(true);
        (cashRespin ? objMegaJactpot : objCashRespin)?.SetActive(false);
        (cashRespin ? objCashRespin : objMegaJactpot)?.SetActive(true);
    }

    /// <summary>The cash respin start face (the text is not used); its opening time.</summary>
    public float UpdateCashRespin(string text)
    {
        _ = text;
        OpenSecondContents(cashRespin: true);
        return MathF.Max(UtilSlot.GetChildAnimatorMaxTime(objContents2), UtilSlot.GetChildAnimatorMaxTime(objCashRespin));
    }

    /// <summary>
    /// The mega jackpot face: "amount|label"; an amount that is a number counts up from 0 in both jackpot texts; the
    /// title picture named by the label (in any case) is shown, none when no name matches. The count's time.
    /// </summary>
    public float UpdateMegaJacpot(string text)
    {
        OpenSecondContents(cashRespin: false);
        float seconds = Config.durationMegaJackPotCount;
        var parts = text.Split('|');
        StopJackpotCount();
        SetLabel(textTotalMoneyJackpot1, string.Empty);
        SetLabel(textTotalMoneyJackpot2, string.Empty);
        if (long.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out long money))
        {
            _jackpotCount = SlotMoneyCountCallback.MoneyCount(money, seconds, _jackpotStep);
            if (Node.ActiveInHierarchy)
            {
                StartRoutine(_jackpotCount);
            }
        }
        string label = parts.Length > 1 ? parts[1] : string.Empty;
        for (int i = 0; i < listCashImages.Count; i++)
        {
            listCashImages[i].SetActive(string.Equals(pathCashImages[i].ToUpperInvariant(), label, StringComparison.Ordinal));
        }
        return seconds;
    }

    /// <summary>How long the mega face stays: its count and the close delay after it.</summary>
    public float GetDurationCloseMegajackpot() => Config.durationCloseMegajackpot + Config.durationMegaJackPotCount;

    /// <summary>The generation's faces close by themselves as theirs do; the mega face after its count and delay.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (CurrentTypeIronmere == TYPE_IRONMERE.CONTENTS2_CASHRESPIN)
        {
            StartModeTime += Time.DeltaTime;
            if (StartModeTime >= start_mode_duration)
            {
                CurrentTypeIronmere = TYPE_IRONMERE.NONE;
                StartModeTime = 0f;
                objContents2?.SetActive(false);
                Close();
            }
            return;
        }
        if (CurrentTypeIronmere != TYPE_IRONMERE.CONTENTS2_MEGAJACKPOT)
        {
            return;
        }
        StartModeTime += Time.DeltaTime;
        if (StartModeTime >= GetDurationCloseMegajackpot())
        {
            CurrentTypeIronmere = TYPE_IRONMERE.NONE;
            StartModeTime = 0f;
            StopJackpotCount();
            objContents2?.SetActive(false);
            Close();
        }
    }

    private void FindOwnParts()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        objContents2 = Node.Find("contents2");
        objCashRespin = Node.Find("contents2/CashRespin");
        objMegaJactpot = Node.Find("contents2/MegaJackpot");
        textTotalMoneyJackpot1 = Node.Find("contents2/MegaJackpot/textTotalMoney/tf1")?.GetComponent<Text>();
        textTotalMoneyJackpot2 = Node.Find("contents2/MegaJackpot/textTotalMoney/tf2")?.GetComponent<Text>();
        btnStartRespin = Node.Find("contents2/CashRespin/btnStart")?.GetComponent<Button>();
        _onClickStartRespin ??= OnClickStartRespin;
        btnStartRespin?.OnClick.AddListener(_onClickStartRespin);
        listCashImages.Clear();
        foreach (var name in pathCashImages)
        {
            if (Node.Find("contents2/MegaJackpot/Title/" + name) is { } image)
            {
                listCashImages.Add(image);
            }
        }
    }

    private void StopJackpotCount()
    {
        SlotMoneyCountCallback.Stop(_jackpotCount);
        _jackpotCount = null;
    }

    private void JackpotStep(long value, bool last)
    {
        var text = SlotStringUtil.GetComma(value);
        SetLabel(textTotalMoneyJackpot1, text);
        SetLabel(textTotalMoneyJackpot2, text);
    }

    private static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
}
