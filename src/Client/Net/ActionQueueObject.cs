namespace Cardlume.Net;

/// <summary>One item of an <see cref="ActionQueueSafe"/>: an action held at the head for <see cref="delay"/> seconds.</summary>
public sealed class ActionQueueObject
{
    public ActionQueueObject(Action action, float delay = 0f)
    {
        this.action = action ?? throw new ArgumentNullException(nameof(action));
        this.delay = delay;
    }

    /// <summary>The work of the item; a pause item carries an action that does nothing.</summary>
    public Action action;

    /// <summary>Seconds still to wait, once the item is at the head, before it may run.</summary>
    public float delay;

    /// <summary>Lengthens the hold; returns this item so that a caller can write <c>Add(step).AddDelay(t)</c>.</summary>
    public ActionQueueObject AddDelay(float seconds)
    {
        delay += seconds;
        return this;
    }

    /// <summary>Ends the hold: the item runs the next time the queue is processed with it at the head.</summary>
    public void Resume()
    {
        delay = 0f;
    }
}
