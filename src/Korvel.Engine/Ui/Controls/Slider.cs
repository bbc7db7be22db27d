/*
 * Keeps the number as it was given and applies rounding and limits on each read, so widening the
 * range can bring back a value that a narrower one had cut. Presses and drags become a share of
 * the track, which passes through NormalizedValue and Value to SetValueWithoutNotify. A change of
 * value or range ends in ShowValue, but only the Value setter raises OnValueChanged.
 */
namespace Korvel.Engine.Ui;

/// <summary>Picks a value along a horizontal track. The fill and the handle move by their anchors within their parents.</summary>
public class Slider : Control, IDragHandler
{
    public RectTransform? Fill;
    public RectTransform? Handle;

    [Cloned]
    private float _value;

    [field: Cloned]
    public float MinValue
    {
        get;
        set => SetRange(ref field, value);
    }

    [field: Cloned]
    public float MaxValue
    {
        get;
        set => SetRange(ref field, value);
    } = 1;

    [field: Cloned]
    public bool WholeNumbers
    {
        get;
        set => SetRange(ref field, value);
    }

    public float Value
    {
        get => Constrain(_value);
        set
        {
            // Compares constrained values, so with whole numbers a move from 2.6 to 3.2 reads 3
            // both times and notifies nobody.
            var before = Value;
            SetValueWithoutNotify(value);
            if (Value != before)
                OnValueChanged.Invoke(Value);
        }
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    [field: Cloned]
    public AuthoredEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>The value now and after each change, until the slider's object is destroyed.</summary>
    public Observable<float> OnValueChangedAsObservable() =>
        OnValueChanged.AsObservable().TakeUntil(DestroyToken).Prepend(() => Value);

    public void SetValueWithoutNotify(float value)
    {
        _value = value;
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveTo(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer) => MoveTo(pointer.Position);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowValue();
    }

    private void MoveTo(Vector2 screenPoint)
    {
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        // The width check keeps the division from meeting zero. With Rect.X at -100 and a width of
        // 200, a local X of 50 gives 0.75.
        if (IsUsable && track.Size.X > 0 && track.TryScreenToLocal(screenPoint, out var local))
            NormalizedValue = Math.Clamp((local.X - track.Rect.X) / track.Size.X, 0, 1);
    }

    /// <summary>
    /// Clamping comes last, so a fractional limit wins over rounding: 2.6 under a maximum of 2.5
    /// gives 2.5, not 3.
    /// </summary>
    private float Constrain(float value) => MathX.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);

    private void SetRange<T>(ref T slot, T value)
    {
        if (Replace(ref slot, value))
            ShowValue();
    }

    private void ShowValue()
    {
        var share = NormalizedValue;
        Fill?.SetAnchors(Fill.AnchorMin with { X = 0 }, Fill.AnchorMax with { X = share });
        Handle?.SetAnchors(Handle.AnchorMin with { X = share }, Handle.AnchorMax with { X = share });
    }
}
