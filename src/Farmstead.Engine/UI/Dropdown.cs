namespace Farmstead.Engine.UI;

/// <summary>
/// Picks one of <see cref="options"/>. A click opens a list of option rows on top of every canvas;
/// choosing a row sets <see cref="value"/> (raising <see cref="onValueChanged"/> when it changes)
/// and closes the list, and a click anywhere else closes it. The list is placed under the drop-down,
/// or above it when there is no room below. <see cref="captionText"/> shows the chosen option.
/// </summary>
public class Dropdown : Selectable
{
    private int _value;
    private DropdownList? _list;

    public List<string> options { get; set; } = new();

    /// <summary>Shows the chosen option; the option rows take its size and its <see cref="Text.directionFromText"/>.</summary>
    public Text? captionText { get; set; }

    public UiEvent<int> onValueChanged { get; } = new();

    /// <summary>Background colour of the option rows.</summary>
    public Color itemColor { get; set; } = Color.white;

    /// <summary>Text colour of the option rows.</summary>
    public Color itemTextColor { get; set; } = Color.black;

    /// <summary>The index of the chosen option, clamped to the options.</summary>
    public int value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => _list is not null && _list.IsOpen;

    /// <summary>The rows of the open list (empty while closed).</summary>
    internal IReadOnlyList<Button> ShownItems => _list?.Items ?? [];

    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    public void AddOptions(IEnumerable<string> more)
    {
        options.AddRange(more);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text on the caption.</summary>
    public void RefreshShownValue()
    {
        if (captionText.IsAlive())
        {
            captionText!.text = _value >= 0 && _value < options.Count ? options[_value] : string.Empty;
        }
    }

    /// <summary>Opens the option list (nothing happens while inactive or not interactable).</summary>
    public void Show()
    {
        if (IsExpanded || !isActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        _list = DropdownList.Open(this);
    }

    public void Hide()
    {
        _list?.Close();
        _list = null;
    }

    protected internal override void Start() => RefreshShownValue();

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    protected internal override void OnDestroy() => Hide();

    private protected override void OnClick()
    {
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Called by a row of the open list.</summary>
    internal void Choose(int index)
    {
        Hide();
        value = index;
    }

    private void Set(int input, bool notify)
    {
        var v = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        if (v == _value)
        {
            RefreshShownValue();
            return;
        }

        _value = v;
        RefreshShownValue();
        if (notify)
        {
            onValueChanged.Invoke(v);
        }
    }
}
