/*
 * Shows the chip and coin refills the player has left today. OnShow reads the store, draws,
 * subscribes to its change event and starts a timer for midnight; OnHide undoes the subscription
 * and the timer. The maximum counts are never drawn themselves but are kept for the timer, which
 * copies them into the left counts.
 */
using System.Collections;

namespace Cardlume.Dating;

/// <summary>
/// The refill panel of the profile's common page: chip and coin refills left today, following the player's store,
/// and back to the day's full counts at the next local midnight while the panel stays shown.
/// </summary>
public sealed class UIProfileRefillCount : Component
{
    public Text? txt_title;
    public Text? txt_chip;
    public Text? txt_coin;
    public Text? tf_chip;
    public Text? tf_coin;
    public int leftChipCount;
    public int leftCoinCount;
    public int maxChipCount;
    public int maxCoinCount;
    public Routine? routine_timer;

    private Action? _onChange;

    /// <summary>
    /// Zeroes the counts first, so a store without a refill map, or a map without one of the keys,
    /// reads as 0 and not as the previous value.
    /// </summary>
    public void Read()
    {
        leftChipCount = leftCoinCount = maxChipCount = maxCoinCount = 0;
        if (WebServerData.GetInstance().playerData.dic_refill is not { } refill)
        {
            return;
        }
        leftChipCount = Narrow(refill, "LEFT_CHIP_CNT", leftChipCount);
        leftCoinCount = Narrow(refill, "LEFT_COIN_CNT", leftCoinCount);
        maxChipCount = Narrow(refill, "MAX_CHIP_CNT", maxChipCount);
        maxCoinCount = Narrow(refill, "MAX_COIN_CNT", maxCoinCount);
    }

    public void Display()
    {
        Set(txt_title, LocalizingManager.GetStr("refill_title"));
        Set(txt_chip, LocalizingManager.GetStr("refill_chip"));
        Set(txt_coin, LocalizingManager.GetStr("refill_coin"));
        Set(tf_chip, LocalizingManager.GetStr("refill_left", leftChipCount));
        Set(tf_coin, LocalizingManager.GetStr("refill_left", leftCoinCount));
    }

    protected override void OnWake()
    {
        txt_title = ProfileHistory.Label(Node, "txt_title");
        txt_chip = ProfileHistory.Label(Node, "txt_chip");
        txt_coin = ProfileHistory.Label(Node, "txt_coin");
        tf_chip = ProfileHistory.Label(Node, "tf_chip");
        tf_coin = ProfileHistory.Label(Node, "tf_coin");
    }

    protected override void OnShow()
    {
        _onChange ??= Refresh;
        Refresh();
        WebServerData.GetInstance().playerData.OnChangeData += _onChange;
        // Started anew on each show, so the wait is measured from the current time.
        routine_timer = StartRoutine(Midnight());
    }

    protected override void OnHide()
    {
        if (_onChange is not null)
        {
            WebServerData.GetInstance().playerData.OnChangeData -= _onChange;
        }
        // Stopped so that midnight does not redraw a hidden panel; the field is already null if
        // the timer has run out.
        routine_timer?.Stop();
        routine_timer = null;
    }

    private void Refresh()
    {
        Read();
        Display();
    }

    private IEnumerator Midnight()
    {
        var now = Clock.Now;
        var next = now.Date.AddDays(1);
        // Waits for the rest of the day: from 22:30:00 that is 5400 seconds.
        yield return new WaitForSeconds((float)(next - now).TotalSeconds);
        // Uses the maximums from the last Read without asking the server. The next change event
        // reads the store again and replaces these values.
        leftChipCount = maxChipCount;
        leftCoinCount = maxCoinCount;
        Display();
        routine_timer = null;
    }

    /// <summary>
    /// Keeps the low 32 bits of a value too large for an int, without throwing: 4294967297 becomes
    /// 1.
    /// </summary>
    private static int Narrow(Dictionary<string, long> map, string key, int fallback) =>
        map.TryGetValue(key, out var value) ? unchecked((int)value) : fallback;

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
