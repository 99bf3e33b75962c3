/*
 * Holds the graph that animators play. States and parameters are each kept twice: in a list for
 * order and index, and in a dictionary for lookup by name. AddState and AddParameter fill both
 * together and raise Version, which shows users of the graph that what they built from it is out
 * of date. Transitions carry their destination as a plain name, so one may point to a state that
 * is added later.
 */
namespace Cardlume.Engine;

/// <summary>
/// Named states with their clips, parameters and transitions, shared by any number of animators.
/// The first state added is the default one unless <see cref="DefaultState"/> says otherwise.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorState? _default;

    public AnimatorController(string name = "Controller")
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>Transitions tested from whatever state plays.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public AnimatorState? DefaultState
    {
        get => _default ?? (_states.Count > 0 ? _states[0] : null);
        // Setting null brings back the fallback to the first state; Version does not change.
        set => _default = value;
    }

    /// <summary>Every distinct clip of the states, in state order.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (var state in _states)
            {
                // A clip shared by two states is listed once, at the place of the first. The list
                // is built anew on every read.
                if (state.Clip is { } clip && !clips.Contains(clip))
                {
                    clips.Add(clip);
                }
            }
            return clips;
        }
    }

    /// <summary>Changes when states or parameters are added, so animators rebuild.</summary>
    internal int Version { get; private set; }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_byName.ContainsKey(name))
        {
            throw new ArgumentException($"The controller already has a state \"{name}\".", nameof(name));
        }
        // The count before the add is the new state's index, so the third state gets 2 and sits at
        // _states[2].
        var state = new AnimatorState(name, clip, _states.Count);
        _states.Add(state);
        _byName[name] = state;
        Version++;
        return state;
    }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(name);
        // Unlike AddState, a repeated name is no error: the first type and default stay, and
        // Version is left alone.
        if (!_parameterIndex.ContainsKey(name))
        {
            _parameterIndex[name] = _parameters.Count;
            _parameters.Add(new AnimatorParameter(name, type, defaultValue));
            Version++;
        }
        return this;
    }

    public AnimatorTransition AddAnyStateTransition(string destination)
    {
        var transition = new AnimatorTransition(destination);
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _byName.GetValueOrDefault(name);

    /// <summary>
    /// Gives -1 for an unknown name, since 0 is the index of the first parameter.
    /// </summary>
    internal int ParameterIndex(string name) => _parameterIndex.GetValueOrDefault(name, -1);
}
