/*
 * Shows a held membership grade with two live countdowns, and opens the product information on a
 * click. The owner supplies the data: Init stores the product for the buttons, SetGrade draws the
 * name and card, and StartTimers launches the two routines, which read the remaining times from
 * the shared membershipPlanData. Showing and hiding the row only attach and detach the button
 * handlers and drop the timer handles, so OnShow by itself starts no countdown.
 */
namespace Cardlume.CardLobbyServices;

/// <summary>
/// The membership row of the bag's membership page: the grade held, the time until it ends and until its next
/// renewal (each counted down every second), and the button that shows the membership product's information, from
/// which it can be bought again.
/// </summary>
public sealed class MyMembership : Component
{
    public Text? tf_Name;
    public Node? usedObj;
    public Text? tf_Used;
    public Node? completeObj;
    public Text? tf_Complete;
    public Button? btnAcquire;
    public Text? tf_Acquire;
    public Button? btnInfo;
    public Text? tf_Time;
    public Node? timeRemaining;
    public Text? tf_NextReward;
    public Text? tf_TimeRemain;
    public Image? sprChip;
    public Image? img_Card;
    public string id_product = "";
    public P_Product? info;

    /// <summary>
    /// Handles of the countdowns, kept so that StartTimers can stop a running one; each routine
    /// clears its own when its time is up.
    /// </summary>
    private Routine? _endTimer;
    private Routine? _renewTimer;
    private Action? _info;
    private Action? _acquire;
    /// <summary>
    /// True while the click handlers are attached; it keeps them from being added twice or removed
    /// without having been added.
    /// </summary>
    private bool _listening;

    /// <summary>The text of a grade's name.</summary>
    public static string GradeName(MEMBERSHIP_GRADE grade) => LocalizingManager.GetStr("membership_grade_" + grade.ToString().ToLowerInvariant());

    /// <summary>Takes the membership product the row shows (its id and record; none when the shop sells none).</summary>
    public void Init(int index, string key, P_Product? data)
    {
        // A null key becomes empty text, which OnClickInfo treats as having no product to show.
        id_product = key ?? "";
        info = data;
    }

    /// <summary>The built-in picture of a grade's membership card.</summary>
    public static string CardPicture(MEMBERSHIP_GRADE grade) => ShopPicture.BuiltIn + "membership_" + grade.ToString().ToLowerInvariant();

    public void SetGrade(MEMBERSHIP_GRADE grade)
    {
        if (tf_Name is not null)
        {
            tf_Name.Content = GradeName(grade);
        }
        if (img_Card is not null)
        {
            img_Card.SpriteName = CardPicture(grade);
        }
        // The two marks exclude each other: setting any grade turns the used mark on and the
        // complete mark off.
        usedObj?.SetActive(true);
        completeObj?.SetActive(false);
    }

    /// <summary>(Re)starts the two countdowns.</summary>
    public void StartTimers()
    {
        // A countdown still running is stopped first; otherwise two routines would write to the
        // same label after a second call.
        if (_endTimer is not null)
        {
            StopRoutine(_endTimer);
        }
        if (_renewTimer is not null)
        {
            StopRoutine(_renewTimer);
        }
        _endTimer = StartRoutine(OnMembershipTimer());
        _renewTimer = StartRoutine(OnRenewTimer());
    }

    public void OnClickInfo()
    {
        // Comparing with true also covers a missing manager, because the null result is not equal
        // to true. Without a connection, a product record or an id, the click does nothing.
        if (WebServerManager.GetInstance()?.IsConnected() != true || info is null || id_product.Length == 0)
        {
            return;
        }
        ProductPopupManager.ShowProductInfo(id_product, info, true);
    }

    /// <summary>Asks nothing of its own: the membership is bought through the information button.</summary>
    public void OnClickAcquire()
    {
        if (WebServerManager.GetInstance()?.IsConnected() != true)
        {
            return;
        }
        // The checks for the product record and its id are made there, so this button is just as
        // inert without a product.
        OnClickInfo();
    }

    protected override void OnWake()
    {
        // Label yields null when the node or its text is absent, which is why the labels are
        // null-checked before each use.
        tf_Name = Label("name");
        usedObj = Node.Find("usedObj");
        tf_Used = Label("usedObj/Label");
        completeObj = Node.Find("completeObj");
        tf_Complete = Label("completeObj/Label");
        btnAcquire = Node.Find("btnAcquire")?.GetComponent<Button>();
        tf_Acquire = Label("btnAcquire/Label");
        btnInfo = Node.Find("btnInfo")?.GetComponent<Button>();
        tf_Time = Label("time/val");
        timeRemaining = Node.Find("timeRemaining");
        tf_NextReward = Label("timeRemaining/tf_NextReward");
        tf_TimeRemain = Label("timeRemaining/tf_TimeRemain");
        sprChip = Node.Find("sprChip")?.GetComponent<Image>();
        img_Card = Node.Find("image")?.GetComponent<Image>();
        LocalizedLabel.Set(tf_Used, "bag_membership_used");
        LocalizedLabel.Set(tf_Complete, "bag_membership_complete");
        LocalizedLabel.Set(tf_Acquire, "bag_membership_acquire");
    }

    protected override void OnShow()
    {
        _info ??= OnClickInfo;
        _acquire ??= OnClickAcquire;
        if (!_listening)
        {
            btnInfo?.OnClick.AddListener(_info);
            btnAcquire?.OnClick.AddListener(_acquire);
            _listening = true;
        }
    }

    protected override void OnHide()
    {
        if (_listening)
        {
            btnInfo?.OnClick.RemoveListener(_info!);
            btnAcquire?.OnClick.RemoveListener(_acquire!);
            _listening = false;
        }
        // With the handles cleared, the next StartTimers has nothing to stop and simply starts
        // both countdowns.
        _endTimer = null;
        _renewTimer = null;
    }

    private System.Collections.IEnumerator OnMembershipTimer()
    {
        var plan = WebServerData.GetInstance().membershipPlanData;
        // The time left is asked for again on each pass instead of subtracting a second, so a late
        // wake-up adds no drift. With 2.5 seconds left, the label is written at about 2.5, 1.5 and
        // 0.5, and the next pass ends the loop. When no time is left at the start, the label is
        // not touched.
        while (plan.GetTimeSpan() is var left && left > TimeSpan.Zero)
        {
            if (tf_Time is not null)
            {
                tf_Time.Content = StringUtil.GetTimeShortString(left.Ticks);
            }
            yield return CommonCallback.WaitForSecond(1f);
        }
        _endTimer = null;
    }

    private System.Collections.IEnumerator OnRenewTimer()
    {
        var plan = WebServerData.GetInstance().membershipPlanData;
        LocalizedLabel.Set(tf_NextReward, "membership_reward_remain_time1");
        // Decided once per start, before the loop: with no renewal ahead the whole block is hidden
        // and the loop below ends at its first test.
        timeRemaining?.SetActive(plan.GetRenewTimeSpan() > TimeSpan.Zero);
        while (plan.GetRenewTimeSpan() is var left && left > TimeSpan.Zero)
        {
            if (tf_TimeRemain is not null)
            {
                tf_TimeRemain.Content = LocalizingManager.GetStr("membership_reward_remain_time2", StringUtil.GetTimeShortString(left.Ticks));
            }
            yield return CommonCallback.WaitForSecond(1f);
        }
        _renewTimer = null;
    }

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();
}
