using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// Base of every direction: a one-shot animation of one object (a move, a path, a curve or a scale) with the
/// same life: its data set up, the object reset and shown, a tween started, and events before, at the start
/// and at the end. Themes derive their own directions.
/// </summary>
public abstract class DirBase : Component
{
    /// <summary>The animated object.</summary>
    public Node? dirGo;

    /// <summary>Raised with the direction before each play's set-up (listeners may change its data).</summary>
    public Action<DirBase>? OnBeforeEvent;

    /// <summary>Raised when the tween starts, after its delay.</summary>
    public Action? OnStartEvent;

    /// <summary>Raised with the direction when the tween completes.</summary>
    public Action<object>? OnFinishEvent;

    public Node? DirGO
    {
        get => dirGo;
        set => dirGo = value;
    }

    public float PlayTime { get; set; } = 1f;

    public float DelayTime { get; set; }

    public Ease TweenType { get; set; } = Ease.Linear;

    /// <summary>Sets the direction's data up for a play.</summary>
    public abstract void InitDirData();

    /// <summary>Plays the direction; the handle of the tween it started.</summary>
    public abstract Tween PlayDirection();

    /// <summary>The start of every play: the object's tweens cancelled (when asked), the before event, the data, the object shown.</summary>
    public virtual void PlayInit(bool isCancel)
    {
        if (isCancel && dirGo is not null)
        {
            Tweens.Kill(dirGo, false);
        }
        OnBeforeEvent?.Invoke(this);
        InitDirData();
        OnOffDirGO(true);
    }

    public void OnOffDirGO(bool isActive) => dirGo?.SetActive(isActive);

    /// <summary>Puts the animated object at a world position (a canvas object at local z 0).</summary>
    public void SetPosDirObject(float pos_x, float pos_y, float pos_z)
    {
        if (dirGo is null)
        {
            return;
        }
        dirGo.Position = new Vector3(pos_x, pos_y, pos_z);
        if (dirGo.HasRect)
        {
            var local = dirGo.LocalPosition;
            dirGo.LocalPosition = new Vector3(local.X, local.Y, 0f);
        }
    }

    public void SetPosDirObject(Vector3 position) => SetPosDirObject(position.X, position.Y, position.Z);

    /// <summary>The tween's start and completion raise the events.</summary>
    protected Tween Events(Tween tween) => tween.SetDelay(DelayTime).SetEase(TweenType)
        .OnStart(() => OnStartEvent?.Invoke())
        .OnComplete(() => OnFinishEvent?.Invoke(this));

    /// <summary>The object at a scene path (the application's safe find: none when missing).</summary>
    protected static Node? FindPath(string? path) => string.IsNullOrEmpty(path) ? null : Scenes.FindNode(path, true);
}
