namespace Cardlume.Poker;

/// <summary>
/// The exchange-round markers of the Baduki table: three markers, one per exchange round, at most one lit. A new
/// round lit plays the card-change sound once.
/// </summary>
public sealed class ViewBadukiStep : Component
{
    public const string STATE_ON = "on";
    public const string STATE_OFF = "off";
    public const string SOUND_CHANGE = "SFX_CARDCHANGE";

    public Animator? bet1;
    public Animator? bet2;
    public Animator? bet3;
    public readonly List<Animator?> list_anim = new();

    /// <summary>The lit round, 0 for none.</summary>
    public int index;

    /// <summary>The round shown before, so a round is announced once.</summary>
    public int index_prev;

    private Action? _hide;

    /// <summary>Lights the marker of an exchange round (0 for none); a newly lit round plays the sound.</summary>
    public void SetRound(int round)
    {
        index = round;
        Node.SetActive(true);
        for (int i = 1; i <= 3; i++)
        {
            IndexToAnim(i)?.Play(i == round ? STATE_ON : STATE_OFF);
        }
        if (round != 0 && round != index_prev)
        {
            SoundManager.GetInstance().PlaySFXBundle(SOUND_CHANGE, 1f, false, null);
        }
        index_prev = round;
    }

    /// <summary>No marker lit, then the view hides at the end of the frame.</summary>
    public void VisibleOff()
    {
        SetRound(0);
        _hide ??= () => Node.SetActive(false);
        StartRoutine(CommonCallback.SetEndOfFrame(_hide));
    }

    public Animator? IndexToAnim(int round) => round switch
    {
        1 => bet1,
        2 => bet2,
        3 => bet3,
        _ => null,
    };

    protected override void OnWake()
    {
        bet1 = Node.Find("bet1")?.GetComponent<Animator>();
        bet2 = Node.Find("bet2")?.GetComponent<Animator>();
        bet3 = Node.Find("bet3")?.GetComponent<Animator>();
        list_anim.Add(bet1);
        list_anim.Add(bet2);
        list_anim.Add(bet3);
    }
}
