/*
 * Warns the player when a bet on one area is too small. Showing the component subscribes it to the
 * seat manager's change event, and hiding drops that subscription through the kept _seats
 * reference. Each event re-reads my bet, compares it with the area's minimum and either clears the
 * alert or shows it and starts the routine that hides it.
 */
using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>The minimum-bet alert of an area: shown for a second while my bet on it is above 0 and below the area's minimum.</summary>
public sealed class BCR_NL_ViewBetAlert : Component
{
    public const float SHOW = 1f;

    public BaccaratBettingType type;
    public Node? spr;
    public Text? tf;
    public long value;

    private Routine? _hide;
    private Action<int>? _onChange;
    private Action? _hideNow;
    private BCR_NL_PlayerDataManager? _seats;

    protected override void OnWake()
    {
        spr = Node.Find("spr");
        tf = Node.Find("tf")?.GetComponent<Text>();
        spr?.SetActive(false);
        if (tf is not null)
        {
            tf.Content = "";
        }
    }

    protected override void OnShow()
    {
        _onChange ??= OnChange;
        _seats = BCR_NL_PlayerDataManager.GetInstance();
        _seats.OnChange += _onChange;
    }

    protected override void OnHide()
    {
        if (_seats is not null)
        {
            _seats.OnChange -= _onChange;
            _seats = null;
        }
    }

    private void OnChange(int seat)
    {
        long old = value;
        value = BCR_NL_PlayerDataManager.GetInstance().GetMyData()?.GetBet(type) ?? 0;
        // The event fires for other seats too, so an unchanged bet of mine must not bring the
        // alert back.
        if (value == old)
        {
            return;
        }
        long min = BCR_NL_GameData.GetInstance().GetMin(type);
        // With a minimum of 1000, a bet of 500 alerts, while 0 or 1000 clears it at once.
        if (value < 1 || value >= min)
        {
            if (tf is not null)
            {
                tf.Content = "";
            }
            spr?.SetActive(false);
            return;
        }
        if (tf is not null)
        {
            tf.Content = MinText(min.ToString(CultureInfo.InvariantCulture));
        }
        spr?.SetActive(false);
        spr?.SetActive(true);
        // Without stopping the earlier timer, a second raise within the second would be hidden
        // early.
        _hide?.Stop();
        _hideNow ??= () => spr?.SetActive(false);
        _hide = StartRoutine(CommonCallback.SetTimeout(_hideNow, SHOW));
    }

    /// <summary>The area's minimum bet alert in the client's language.</summary>
    public static string MinText(string min) => string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr("baccarat_min"), min);
}
