/*
 * Stores parameter values as floats in an array that follows the controller's parameter order, and
 * uses them to choose state transitions. A setter switches no state by itself: Update calls
 * TakeTransition when no cross-fade is running. That passes the first transition for which Holds
 * is true to Take, which clears its triggers and goes on to CrossFade or Replace. ResetParameters
 * sizes the array and restores the defaults.
 */
namespace Cardlume.Engine;

/// <summary>Parameters and the transitions they drive.</summary>
public sealed partial class Animator
{
    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);

    public float GetFloat(string name) => Get(name);

    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);

    /// <summary>
    /// The cast drops any fraction, so 2.7 stored through SetFloat reads as 2.
    /// </summary>
    public int GetInteger(string name) => (int)Get(name);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);

    public bool GetBool(string name) => Get(name) != 0f;

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);

    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    private void Set(string name, float value, AnimatorParameterType type)
    {
        int index = IndexOrWarn(name);
        if (index < 0)
        {
            return;
        }
        // A different size means the array predates the controller's current list; resizing keeps
        // the index in range but returns every parameter to its default.
        if (_parameters.Length != _controller!.Parameters.Count)
        {
            ResetParameters();
        }
        _parameters[index] = type == AnimatorParameterType.Int ? MathF.Truncate(value) : value;
    }

    private float Get(string name)
    {
        int index = IndexOrWarn(name);
        // Reads 0 for an unknown name, and for a parameter added since the array was last sized.
        return index < 0 || index >= _parameters.Length ? 0f : _parameters[index];
    }

    private int IndexOrWarn(string name)
    {
        int index = _controller?.ParameterIndex(name) ?? -1;
        if (index < 0)
        {
            Log.Warning($"Animator on {(_node is null ? Name : _node.GetPath())}: no parameter \"{name}\".");
        }
        return index;
    }

    private void ResetParameters()
    {
        var parameters = _controller?.Parameters;
        if (parameters is null)
        {
            _parameters = Array.Empty<float>();
            return;
        }
        if (_parameters.Length != parameters.Count)
        {
            _parameters = new float[parameters.Count];
        }
        for (int i = 0; i < parameters.Count; i++)
        {
            // Triggers start cleared, whatever their DefaultValue.
            _parameters[i] = parameters[i].Type == AnimatorParameterType.Trigger ? 0f : parameters[i].DefaultValue;
        }
    }

    /// <summary>Takes the first transition (any-state ones first) whose conditions and exit time hold.</summary>
    private void TakeTransition()
    {
        var controller = _controller!;
        var current = _current.State!;
        var any = controller.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            // Skipping the current state stops a condition that stays true from restarting it on
            // each step.
            if (!string.Equals(any[i].Destination, current.Name, StringComparison.Ordinal) && Holds(any[i]))
            {
                Take(any[i]);
                return;
            }
        }
        var own = current.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Holds(own[i]))
            {
                Take(own[i]);
                return;
            }
        }
    }

    private bool Holds(AnimatorTransition transition)
    {
        // NormalizedTime is not wrapped for loops: 3 s into a 2 s state it is 1.5, so an exit time
        // of 0.75 is met from 1.5 s onward.
        if (transition.HasExitTime && GetCurrentStateInfo().NormalizedTime < transition.ExitTime)
        {
            return false;
        }
        if (!transition.HasExitTime && transition.Conditions.Count == 0)
        {
            // A transition with neither conditions nor an exit time would fire at once, forever.
            return false;
        }
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            int index = _controller!.ParameterIndex(c.Parameter);
            // A condition on an unknown parameter blocks the transition, which lets Take index
            // Parameters without a check.
            if (index < 0 || index >= _parameters.Length)
            {
                return false;
            }
            float v = _parameters[index];
            // Greater and Less are strict: a value of 5 does not pass a threshold of 5.
            bool holds = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!holds)
            {
                return false;
            }
        }
        return true;
    }

    private void Take(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            int index = _controller!.ParameterIndex(conditions[i].Parameter);
            if (_controller.Parameters[index].Type == AnimatorParameterType.Trigger)
            {
                // Used up here, so the same SetTrigger does not fire again on a later step; other
                // parameter types keep their values.
                _parameters[index] = 0f;
            }
        }
        var destination = _controller!.FindState(transition.Destination);
        if (destination is null)
        {
            Log.Warning($"Animator transition to a missing state \"{transition.Destination}\".");
            return;
        }
        // With a duration the old state plays on while the new one fades in; without one, Replace
        // queues the old state's exit callback for Update to flush.
        if (transition.Duration > 0f)
        {
            CrossFade(destination.Name, transition.Duration, 0f);
        }
        else
        {
            Replace(destination, 0f);
        }
    }
}
