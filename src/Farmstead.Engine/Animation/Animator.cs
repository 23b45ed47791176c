namespace Farmstead.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on this object: parameters set by the game pick
/// transitions, and the pose blends from one state to the next over the transition's duration.
/// Time is game time (or real time with <see cref="AnimatorUpdateMode.UnscaledTime"/>) times
/// <see cref="speed"/>; speed 0 or a disabled component freeze the pose, and a re-enabled Animator
/// carries on from where it stopped. A transition cannot be interrupted by another transition, but
/// <see cref="CrossFade"/> and <see cref="Play"/> from code always win.
/// <para>
/// Once a fade starts, the state it leads to counts as the current one: <see cref="GetCurrentStateName"/>
/// and <see cref="IsInState"/> name the target while <see cref="IsInTransition"/> is true.
/// </para>
/// Unknown state or parameter names are reported once each and otherwise ignored.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, ParameterValue> _values = new();
    private readonly HashSet<string> _warned = new();
    private AnimatorController? _controller;
    private PoseMixer? _mixer;
    private float _speed = 1f;

    // _current is null while fading from a frozen pose (a fade interrupted by another).
    private AnimatorState? _current;
    private float _currentTime;
    private AnimatorState? _next;
    private float _nextTime;
    private float _fadeElapsed;
    private float _fadeDuration;

    /// <summary>The state machine; assigning one resets the parameters and enters its default state.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            _values.Clear();
            if (value is not null)
            {
                foreach (var p in value.parameters)
                {
                    _values[p.name] = new ParameterValue(p.type) { f = p.defaultFloat, i = p.defaultInt, b = p.defaultBool };
                }
            }

            EnterDefault();
        }
    }

    /// <summary>Multiplies playback and fades; 0 freezes the pose.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 1f;
    }

    public AnimatorUpdateMode updateMode { get; set; }

    public bool SetBool(string name, bool value) => Set(name, AnimatorControllerParameterType.Bool, v => v.b = value);

    public bool GetBool(string name) => Get(name, AnimatorControllerParameterType.Bool)?.b ?? false;

    public bool SetFloat(string name, float value) => Set(name, AnimatorControllerParameterType.Float, v => v.f = value);

    public float GetFloat(string name) => Get(name, AnimatorControllerParameterType.Float)?.f ?? 0f;

    public bool SetInteger(string name, int value) => Set(name, AnimatorControllerParameterType.Int, v => v.i = value);

    public int GetInteger(string name) => Get(name, AnimatorControllerParameterType.Int)?.i ?? 0;

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public bool SetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, v => v.b = true);

    public bool ResetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, v => v.b = false);

    public bool HasState(string stateName) => _controller?.FindState(stateName) is not null;

    /// <summary>The state playing, or the one being faded to (empty without a controller).</summary>
    public string GetCurrentStateName() => (_next ?? _current)?.name ?? string.Empty;

    /// <summary>True in <paramref name="stateName"/>, also while fading into it.</summary>
    public bool IsInState(string stateName) => GetCurrentStateName() == stateName;

    public bool IsInTransition() => _next is not null;

    /// <summary>Normalised time of the state <see cref="GetCurrentStateName"/> names (1 = one pass).</summary>
    public float GetCurrentStateNormalizedTime() =>
        _next is not null ? _nextTime / _next.length : _current is not null ? _currentTime / _current.length : 0f;

    /// <summary>
    /// Switches to a state at once. Without <paramref name="normalizedTime"/> a state that is already
    /// playing carries on and another starts from its beginning.
    /// </summary>
    public void Play(string stateName, float normalizedTime = float.NegativeInfinity)
    {
        var state = FindState(stateName);
        if (state is null)
        {
            return;
        }

        var keepTime = float.IsNegativeInfinity(normalizedTime) && state == _current && _next is null;
        if (!keepTime)
        {
            _currentTime = float.IsFinite(normalizedTime) ? MathF.Max(0f, normalizedTime) * state.length : 0f;
        }

        _current = state;
        _next = null;
    }

    /// <summary>Fades to a state over <paramref name="normalizedDuration"/> times the length of the state playing now.</summary>
    public void CrossFade(string stateName, float normalizedDuration)
    {
        var state = FindState(stateName);
        if (state is not null)
        {
            BeginFade(state, MathF.Max(0f, normalizedDuration) * (_next ?? _current ?? state).length);
        }
    }

    /// <summary>Fades to a state over <paramref name="seconds"/>.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds)
    {
        var state = FindState(stateName);
        if (state is not null)
        {
            BeginFade(state, MathF.Max(0f, seconds));
        }
    }

    /// <summary>Looks the clips' child paths up again and restarts in the default state; parameters keep their values.</summary>
    public void Rebind()
    {
        _mixer?.Rebind();
        EnterDefault();
    }

    protected internal override void Update()
    {
        if (_controller is null)
        {
            return;
        }

        if (_next is null)
        {
            CheckTransitions();
        }

        var dt = (updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * _speed;
        if (_current is not null)
        {
            _currentTime += dt * _current.speed;
        }

        if (_next is not null)
        {
            _nextTime += dt * _next.speed;
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration)
            {
                _current = _next;
                _currentTime = _nextTime;
                _next = null;
            }
        }

        var mixer = Mixer;
        var blend = _next is null ? 1f : Mathf.Clamp01(_fadeElapsed / _fadeDuration);
        if (_current?.motion is { } from)
        {
            mixer.Add(from, Sample(from, _currentTime), _next is null ? 1f : 1f - blend);
        }

        if (_next?.motion is { } to)
        {
            mixer.Add(to, Sample(to, _nextTime), blend);
        }

        mixer.Apply();
    }

    private PoseMixer Mixer => _mixer ??= new PoseMixer(transform, world.Log, $"Animator on '{gameObject.name}'");

    /// <summary>A state holds the last pose of a clip that does not loop.</summary>
    private static float Sample(AnimationClip clip, float time) =>
        ClipTime.Wrap(time, clip.length, clip.wrapMode == WrapMode.Once ? WrapMode.ClampForever : clip.wrapMode).Sample;

    private void EnterDefault()
    {
        _current = _controller?.defaultState;
        _currentTime = 0f;
        _next = null;
    }

    private void BeginFade(AnimatorState target, float seconds)
    {
        if (target == _next)
        {
            return;
        }

        Mixer.CaptureBase([_current?.motion, _next?.motion, target.motion]);
        if (_next is not null || target == _current)
        {
            // Fading again mid-fade, or into the state itself: start from the pose as it stands.
            _current = null;
        }

        if (seconds <= 0f)
        {
            _current = target;
            _currentTime = 0f;
            _next = null;
            return;
        }

        _next = target;
        _nextTime = 0f;
        _fadeElapsed = 0f;
        _fadeDuration = seconds;
    }

    private void CheckTransitions()
    {
        foreach (var transition in _controller!.anyStateTransitions)
        {
            if ((transition.canTransitionToSelf || transition.destination != _current) && Passes(transition))
            {
                Fire(transition);
                return;
            }
        }

        if (_current is null)
        {
            return;
        }

        foreach (var transition in _current.transitions)
        {
            if (Passes(transition))
            {
                Fire(transition);
                return;
            }
        }
    }

    private bool Passes(AnimatorTransition transition)
    {
        if (transition.conditions.Count == 0 && !transition.hasExitTime)
        {
            // Would fire every frame; such a transition is treated as switched off.
            return false;
        }

        if (transition.hasExitTime && (_current is null || _currentTime / _current.length < transition.exitTime))
        {
            return false;
        }

        foreach (var c in transition.conditions)
        {
            if (!Holds(c))
            {
                return false;
            }
        }

        return true;
    }

    private bool Holds(AnimatorCondition c)
    {
        if (!_values.TryGetValue(c.parameter, out var v))
        {
            Warn(c.parameter, $"no parameter named '{c.parameter}'");
            return false;
        }

        var number = v.type switch
        {
            AnimatorControllerParameterType.Float => v.f,
            AnimatorControllerParameterType.Int => v.i,
            _ => v.b ? 1f : 0f,
        };
        return c.mode switch
        {
            AnimatorConditionMode.If => number != 0f,
            AnimatorConditionMode.IfNot => number == 0f,
            AnimatorConditionMode.Greater => number > c.threshold,
            AnimatorConditionMode.Less => number < c.threshold,
            AnimatorConditionMode.Equals => number == c.threshold,
            _ => number != c.threshold,
        };
    }

    private void Fire(AnimatorTransition transition)
    {
        foreach (var c in transition.conditions)
        {
            if (_values.TryGetValue(c.parameter, out var v) && v.type == AnimatorControllerParameterType.Trigger)
            {
                v.b = false;
            }
        }

        var seconds = transition.hasFixedDuration ? transition.duration : transition.duration * (_current?.length ?? 1f);
        BeginFade(transition.destination, MathF.Max(0f, seconds));
    }

    private AnimatorState? FindState(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            Warn("state\n" + stateName, $"no state named '{stateName}'");
        }

        return state;
    }

    private bool Set(string name, AnimatorControllerParameterType type, Action<ParameterValue> write)
    {
        var v = Get(name, type);
        if (v is null)
        {
            return false;
        }

        write(v);
        return true;
    }

    private ParameterValue? Get(string name, AnimatorControllerParameterType type)
    {
        if (!_values.TryGetValue(name, out var v))
        {
            Warn(name, $"no parameter named '{name}'");
            return null;
        }

        // Bools and triggers are both flags; floats and ints are kept apart.
        var flag = type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
        var isFlag = v.type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
        if (flag != isFlag || (!flag && v.type != type))
        {
            Warn(name, $"parameter '{name}' is a {v.type}, not a {type}");
            return null;
        }

        return v;
    }

    private void Warn(string key, string message)
    {
        if (_warned.Add(key))
        {
            world.Log.Warning($"Animator on '{gameObject.name}' ({_controller?.name ?? "no controller"}): {message}.");
        }
    }

    private sealed class ParameterValue(AnimatorControllerParameterType type)
    {
        public AnimatorControllerParameterType type { get; } = type;

        public float f;
        public int i;
        public bool b;
    }
}
