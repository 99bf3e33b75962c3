using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// A win's amount floating up over its cell after a drop phase pays: it pops to 1.2 times its size while dropping
/// 30 units, then rises 40 units while it fades and settles at 1.1; busy for 1.15 seconds in all.
/// </summary>
public class TumblingWinMark : Component
{
    public Text? text_coin;
    public bool is_play;

    private Action _rise;
    private Action _done;
    private Action<float> _fade;

    public TumblingWinMark()
    {
        _rise = Rise;
        _done = Done;
        _fade = Fade;
    }

    /// <summary>A copy's steps are its own: the copied callbacks would move the template.</summary>
    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _rise = Rise;
        _done = Done;
        _fade = Fade;
    }

    /// <summary>The mark is in use.</summary>
    public bool IsPlay => is_play;

    protected override void OnWake() => text_coin = Node.Find("text_coin")?.GetComponent<Text>();

    /// <summary>Shows <paramref name="value"/> (comma-grouped) at the world position <paramref name="startPos"/>.</summary>
    public void Play(long value, Vector3 startPos)
    {
        is_play = true;
        if (text_coin is not null)
        {
            text_coin.Content = SlotStringUtil.GetLastSize(value, value.ToString(System.Globalization.CultureInfo.InvariantCulture).Length < 10 ? 25f : 18f, false, "");
            var color = text_coin.Color;
            text_coin.Color = new Color(color.R, color.G, color.B, 1f);
        }
        Node.Position = startPos;
        Node.LocalScale = Vector3.Zero;
        Action();
    }

    /// <summary>The pop and the rise.</summary>
    public void Action()
    {
        Node.SetActive(true);
        Tweens.Kill(Node);
        Node.TweenScale(new Vector3(1.2f, 1.2f, 1.2f), 0.2f);
        Node.TweenLocalMoveY(Node.LocalPosition.Y - 30f, 0.2f).OnComplete(_rise);
    }

    private void Rise()
    {
        Node.TweenScale(new Vector3(1.1f, 1.1f, 1.1f), 0.8f).SetDelay(0.15f);
        Tweens.Value(Node, 1f, 0f, 0.8f, _fade).SetDelay(0.15f);
        Node.TweenLocalMoveY(Node.LocalPosition.Y + 40f, 0.95f).OnComplete(_done);
    }

    private void Fade(float alpha)
    {
        if (text_coin is not null)
        {
            text_coin.Color = new Color(1f, 1f, 1f, alpha);
        }
    }

    private void Done()
    {
        is_play = false;
        Node.SetActive(false);
    }
}
