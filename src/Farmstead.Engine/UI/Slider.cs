using System.Numerics;

namespace Farmstead.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging
/// along it: the value jumps to the pointer and follows it while held, even off the slider. It
/// drives <see cref="fillRect"/> (its anchors span from the start to the value) and
/// <see cref="handleRect"/> (anchored at the value). The track is the parent rectangle of the handle,
/// else of the fill, else the slider itself. Every change of <see cref="value"/> raises
/// <see cref="onValueChanged"/>.
/// </summary>
public class Slider : Selectable
{
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        TopToBottom,
        BottomToTop,
    }

    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private Direction _direction;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public UiEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    public float maxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
            UpdateVisuals();
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Set(_value, notify: true);
        }
    }

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value mapped to [0, 1] between the limits.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(_min, _max) ? 0f : Mathf.InverseLerp(_min, _max, _value);
        set => this.value = Mathf.Lerp(_min, _max, value);
    }

    public Direction direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public RectTransform? fillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    protected internal override void Awake() => UpdateVisuals();

    private protected override void OnPress(Vector2 screenPoint) => MoveTo(screenPoint);

    private protected override void OnDrag(Vector2 screenPoint) => MoveTo(screenPoint);

    private bool Vertical => _direction is Direction.TopToBottom or Direction.BottomToTop;

    /// <summary>Directions whose value grows toward smaller screen coordinates (screen y points down).</summary>
    private bool Reversed => _direction is Direction.RightToLeft or Direction.BottomToTop;

    private void Set(float input, bool notify)
    {
        var v = Clamp(input);
        if (v == _value)
        {
            UpdateVisuals();
            return;
        }

        _value = v;
        UpdateVisuals();
        if (notify)
        {
            onValueChanged.Invoke(v);
        }
    }

    private float Clamp(float input)
    {
        if (float.IsNaN(input))
        {
            input = _min;
        }

        var v = Math.Clamp(input, Math.Min(_min, _max), Math.Max(_min, _max));
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    private void MoveTo(Vector2 screenPoint)
    {
        var track = _handleRect?.transform.parent ?? _fillRect?.transform.parent ?? transform;
        var frame = RectTransform.Resolve(track);
        if (!frame.TryScreenToLocal(screenPoint, out var local))
        {
            return;
        }

        var axis = Vertical ? 1 : 0;
        var size = frame.Local.size[axis];
        if (size <= 0f)
        {
            return;
        }

        var t = Mathf.Clamp01((local[axis] - (Vertical ? frame.Local.y : frame.Local.x)) / size);
        normalizedValue = Reversed ? 1f - t : t;
    }

    private void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = Vertical ? 1 : 0;
        var at = Reversed ? 1f - n : n;
        if (_fillRect.IsAlive())
        {
            var min = _fillRect!.anchorMin;
            var max = _fillRect.anchorMax;
            min[axis] = Reversed ? at : 0f;
            max[axis] = Reversed ? 1f : at;
            _fillRect.anchorMin = min;
            _fillRect.anchorMax = max;
        }

        if (_handleRect.IsAlive())
        {
            var min = _handleRect!.anchorMin;
            var max = _handleRect.anchorMax;
            min[axis] = at;
            max[axis] = at;
            _handleRect.anchorMin = min;
            _handleRect.anchorMax = max;
        }
    }
}
