/*
 * Keeps a number within a range and shows it as a share of a track. Pointer input becomes a share
 * in OnDrag, NormalizedValue maps that onto the range, and Value passes it to SetSilently, which
 * clamps, rounds and redraws. Value then calls Changed if the stored number differs, whereas
 * calling SetSilently directly skips that.
 */
using Flagstrife.Engine.Mathematics;
using Flagstrife.Engine.Scenes;
using Flagstrife.Engine.Ui.Pointers;

namespace Flagstrife.Engine.Ui.Widgets;

/// <summary>A value in a range. When it is not interactable it serves as a bar.</summary>
public sealed class Slider : Widget, IDragHandler
{
    [Authored]
    public Action<float>? Changed;

    [Authored]
    private float _value;

    [Authored]
    private float _minValue;

    [Authored]
    private float _maxValue = 1f;

    [Authored]
    public bool WholeNumbers { get; set; }

    /// <summary>A vertical slider grows upwards.</summary>
    [Authored]
    public Axis Direction { get; set; }

    /// <summary>Stretched over the filled share of its parent.</summary>
    [Authored]
    public RectTransform? FillRect { get; set; }

    /// <summary>Moved along its parent.</summary>
    [Authored]
    public RectTransform? Handle { get; set; }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Assigning the value again clamps it to the new bound and redraws: with value 0.2, a
            // minimum of 0.5 makes it 0.5 and calls Changed.
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
        }
    }

    /// <summary>Held within the range. Changing it calls <see cref="Changed"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetSilently(value);
            if (_value != before)
                Changed?.Invoke(_value);
        }
    }

    public float NormalizedValue
    {
        // An empty or inverted range reads 0 instead of dividing by zero or a negative width.
        get => _maxValue > _minValue ? (_value - _minValue) / (_maxValue - _minValue) : 0f;
        set => Value = Maths.Lerp(_minValue, _maxValue, value);
    }

    public void SetSilently(float value)
    {
        // NaN would pass through into the anchors, so it becomes the minimum.
        value = float.IsNaN(value) ? _minValue : MathF.Max(_minValue, MathF.Min(value, _maxValue));
        _value = WholeNumbers ? MathF.Round(value) : value;
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Measured along the rectangle in which the handle moves, else the one that the fill
        // stretches over, else the slider's own.
        var track = (Handle ?? FillRect)?.Parent as RectTransform ?? RectTransform;
        // On a track 200 long, a pointer 50 from its corner gives 0.25, which is 2.5 in a range of
        // 0 to 10.
        if (IsUsable)
            NormalizedValue = ((track.ScreenToLocal(pointer.Position) - track.Corner) / track.Size).Along(Direction);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void ShowValue()
    {
        var share = NormalizedValue;
        FillRect?.SetAnchors(Vector2.Zero, Vector2.One.With(Direction, share));
        // Both anchors take the share along the slider's axis; across it the handle keeps its own.
        Handle?.SetAnchors(Handle.AnchorMin.With(Direction, share), Handle.AnchorMax.With(Direction, share));
    }
}
