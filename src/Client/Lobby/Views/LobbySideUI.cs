using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The lobby's side bar ("CC/SideUI"): when the player changes the game tab, the label of the new tab pops out
/// with a shine and folds away again. The first selection after the lobby is created (the stored tab) and a
/// re-selection of the tab last seen show nothing.
/// </summary>
public sealed class LobbySideUI : Component
{
    /// <summary>Easing curve of every label tween.</summary>
    public AnimationCurve ani_curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public UIToggleHandlerEx? toggleHandler;

    /// <summary>The labels of "tabs/tooltip", entry i for tab i.</summary>
    public List<Node> list_tooltip = [];

    /// <summary>The last tab seen; -1 until the first selection.</summary>
    public int game_tab = -1;

    private Action<int>? _onChangeTab;

    public void OnChangeTab(int index)
    {
        if (index == -1 || index >= list_tooltip.Count || index == game_tab)
        {
            return;
        }
        if (game_tab != -1)
        {
            SetAnimation(index);
            SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
        }
        game_tab = index;
    }

    /// <summary>Pops the label of one tab: out to 1.03 in 0.3 s, back to 1 in 0.2 s, held 0.5 s, folded in 0.2 s.</summary>
    public void SetAnimation(int index)
    {
        var label = list_tooltip[index];
        Tweens.Kill(label, false);
        label.SetActive(true);
        var shine = label.GetComponent<ShineEffect>();
        if (shine is not null)
        {
            shine.Enabled = true;
        }
        Tween sequence = Tweens.Sequence()
            .Append(label.TweenScaleX(1.03f, 0.3f).SetEase(ani_curve))
            .Append(label.TweenScaleX(1f, 0.2f).SetEase(ani_curve))
            .AppendInterval(0.5f)
            .Append(label.TweenScaleX(0f, 0.2f).SetEase(ani_curve))
            .SetTarget(label);
        // Texts are drawn at their own size whatever the scale, so a folded label is also hidden; this runs
        // however the sequence ends, also when a new selection of the same tab cuts it short.
        sequence.OnKill(() =>
        {
            if (shine.IsLive())
            {
                shine!.Enabled = false;
            }
            if (label.IsLive())
            {
                label.SetActive(false);
            }
        });
    }

    protected override void OnWake()
    {
        toggleHandler = Node.Find("tabs")?.GetComponent<UIToggleHandlerEx>();
        var tooltips = Node.Find("tabs/tooltip");
        if (tooltips is null)
        {
            return;
        }
        for (int i = 0; i < tooltips.ChildCount; i++)
        {
            var label = tooltips.GetChild(i);
            var scale = label.LocalScale;
            label.LocalScale = scale with { X = 0f };
            label.SetActive(false);
            list_tooltip.Add(label);
        }
    }

    protected override void OnShow()
    {
        _onChangeTab ??= OnChangeTab;
        if (toggleHandler is not null)
        {
            toggleHandler.OnChange += _onChangeTab;
        }
    }

    protected override void OnHide()
    {
        if (toggleHandler is not null)
        {
            toggleHandler.OnChange -= _onChangeTab;
        }
    }
}
