/*
 * Keeps a value clamped to its range and mirrors it in the fill amount of an image. A press and a
 * drag share OnDrag, which turns the pointer's place into NormalizedValue and so into Value.
 */
using Quenbay.Engine.Input;

namespace Quenbay.Engine.UI.Controls;

/// <summary>Shows a value within a range as a fill, and lets the pointer set it while interactable.</summary>
public class Slider : Selectable, IDragHandler
{
    public event Action<float>? ValueChanged;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1;

    public Image? Fill { get; set; }

    public float Value
    {
        get;
        set
        {
            // MinValue must not exceed MaxValue, or Math.Clamp throws.
            if (SetProperty(ref field, Math.Clamp(value, MinValue, MaxValue)))
            {
                ShowValue();
                ValueChanged?.Invoke(field);
            }
        }
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (Value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var rect = RectTransform.Rect;
        if (CanInteract && rect.Width > 0)
        {
            // With a left edge at -100 and a width of 200, a pointer at 50 gives 0.75; beyond the
            // ends, Value's clamp holds the result.
            NormalizedValue = (RectTransform.ScreenToLocal(eventData.Position).X - rect.X) / rect.Width;
        }
    }

    protected override void OnCreate() => ShowValue();

    private void ShowValue() => Fill?.FillAmount = NormalizedValue;
}
