namespace Farmstead.Engine.UI;

/// <summary>
/// An on/off widget: a click flips <see cref="isOn"/>, and every change of it raises
/// <see cref="onValueChanged"/> (use <see cref="SetIsOnWithoutNotify"/> to set it quietly). The
/// <see cref="graphic"/> (a checkmark) shows only while on. In a <see cref="ToggleGroup"/> turning
/// one on turns the others off, and unless the group allows it the last one cannot be turned off.
/// </summary>
public class Toggle : Selectable
{
    private bool _isOn;
    private Graphic? _graphic;
    private ToggleGroup? _group;

    public UiEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while on, hidden (not disabled) while off.</summary>
    public Graphic? graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            if (_group == value)
            {
                return;
            }

            _group?.Unregister(this);
            _group = value;
            if (value is not null)
            {
                value.Register(this);
                if (_isOn)
                {
                    value.NotifyToggleOn(this, notify: true);
                }
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected internal override void Awake()
    {
        ShowGraphic();
    }

    protected internal override void OnDestroy() => _group?.Unregister(this);

    private protected override void OnClick() => isOn = !isOn;

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        // A group that must keep one toggle on refuses to switch off its last one.
        if (!value && _group is { allowSwitchOff: false } && !_group.AnyOtherOn(this))
        {
            return;
        }

        _isOn = value;
        ShowGraphic();
        if (value)
        {
            _group?.NotifyToggleOn(this, notify);
        }

        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic()
    {
        if (_graphic.IsAlive())
        {
            _graphic!.shownAlpha = _isOn ? 1f : 0f;
        }
    }
}
