namespace Farmstead.Engine.Animation;

/// <summary>
/// A state machine of clips, shared by every <see cref="Animator"/> that uses it (each keeps its own
/// parameter values and current state). The first state added is the default unless
/// <see cref="defaultState"/> says otherwise. Transitions from any state are checked before those of
/// the current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorControllerParameter> _parameters = new();
    private readonly List<AnimatorTransition> _anyState = new();

    public AnimatorController(string name = "Controller") => this.name = name;

    public string name { get; }

    public IReadOnlyList<AnimatorState> states => _states;

    public IReadOnlyList<AnimatorControllerParameter> parameters => _parameters;

    public IReadOnlyList<AnimatorTransition> anyStateTransitions => _anyState;

    public AnimatorState? defaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip? motion = null, float speed = 1f)
    {
        var state = new AnimatorState(name, motion, speed);
        _states.Add(state);
        defaultState ??= state;
        return state;
    }

    public AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type)
    {
        var parameter = new AnimatorControllerParameter(name, type);
        _parameters.RemoveAll(p => p.name == name);
        _parameters.Add(parameter);
        return parameter;
    }

    public void AddParameter(AnimatorControllerParameter parameter)
    {
        _parameters.RemoveAll(p => p.name == parameter.name);
        _parameters.Add(parameter);
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.25f)
    {
        var transition = new AnimatorTransition(destination, duration);
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _states.Find(s => s.name == name);
}
