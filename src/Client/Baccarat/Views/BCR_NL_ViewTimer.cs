using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// The betting countdown: a bar that runs down over the betting time. It starts with the first betting update
/// (sound and voice once), each betting update synchronises it with the time the server says is left, and any
/// other step ends it.
/// </summary>
public sealed class BCR_NL_ViewTimer : Component
{
    public Node? go;
    public Image? spr_bar;
    public bool isEnable;
    public DateTime time_start;
    public TimeSpan time_span;
    public TimeSpan time_total = TimeSpan.FromSeconds(15);

    private Action<C_BaccaratGame_NL>? _onGame;

    protected override void OnWake()
    {
        go = Node.Find("go");
        spr_bar = go?.Find("spr_bar")?.GetComponent<Image>();
        isEnable = false;
        Display();
    }

    protected override void OnShow()
    {
        _onGame ??= OnBaccaratGame;
        BCR_NL_GameManager.Instance.OnBaccaratGame += _onGame;
    }

    protected override void OnHide()
    {
        if (BCR_NL_GameManager.GetInstance() is { } manager)
        {
            manager.OnBaccaratGame -= _onGame;
        }
    }

    protected override void OnFrame()
    {
        if (isEnable)
        {
            Display();
        }
    }

    private void OnBaccaratGame(C_BaccaratGame_NL game)
    {
        var sound = SoundManager.GetInstance();
        if (game.Step == BaccaratGameStep.BETTING)
        {
            if (!isEnable)
            {
                isEnable = true;
                sound.PlaySFX("BACCART_TIME_TURN");
                sound.PlayVoice("BACCART_VOICE_ROUND_START");
            }
            time_start = Clock.Now;
            time_span = TimeSpan.FromMilliseconds(game.LeftStepTime);
            time_total = TimeSpan.FromSeconds(15);
        }
        else if (isEnable)
        {
            isEnable = false;
            sound.PlaySFX("BACCART_TIME_OVER");
        }
        Display();
    }

    /// <summary>The share of the betting time left: 1 at the start, 0 at the end.</summary>
    public float GetFill()
    {
        var elapsed = time_total - time_span + (Clock.Now - time_start);
        return Math.Clamp(1f - (float)(elapsed.TotalSeconds / time_total.TotalSeconds), 0f, 1f);
    }

    private void Display()
    {
        go?.SetActive(isEnable);
        if (isEnable && spr_bar is not null)
        {
            spr_bar.FillAmount = GetFill();
        }
    }
}
