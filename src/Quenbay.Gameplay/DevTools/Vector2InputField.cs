/*
 * Keeps one pair of numbers in step with two text fields. An edit in either field reads both again
 * and raises ValueChangedEvent if the pair has moved, while SetValue writes the fields with the
 * event held back.
 */
using System.Globalization;
using Quenbay.Engine.UI.Controls;
using Quenbay.Foundation.Routines;
using Quenbay.Gameplay.World.Grids;

namespace Quenbay.Gameplay.DevTools;

/// <summary>Two text fields that edit one pair of numbers, for tool screens.</summary>
public sealed class Vector2InputField(TextField xField, TextField yField) : Component
{
    /// <summary>
    /// Compared with a squared distance, so it stands for a move of about 0.00001.
    /// </summary>
    private const float SmallestSquaredChange = 9.9999994e-11f;

    private Vector2 _value;
    private bool _isWriting;

    public delegate void ValueChangedEventHandler(Vector2 value);

    public event ValueChangedEventHandler? ValueChangedEvent;

    /// <summary>Shows the value without announcing it.</summary>
    public void SetValue(Vector2 value)
    {
        _value = value;
        // Between the two writes the fields hold a mix of new x and old y; the flag keeps that
        // pair from being stored or announced.
        _isWriting = true;
        xField.Text = value.X.ToString(CultureInfo.InvariantCulture);
        yField.Text = value.Y.ToString(CultureInfo.InvariantCulture);
        _isWriting = false;
    }

    public void SetValue(GridSize size) => SetValue(new Vector2(size.U, size.V));

    public void SetValue(GridIndex index) => SetValue(index.ToVector2());
    protected override void OnCreate()
    {
        xField.AcceptsIntegersOnly = yField.AcceptsIntegersOnly = true;
        // Takes the starting pair from the fields' own text, with 0 for text that is no number.
        SetValue(ReadFields());
        xField.ValueChanged += OnFieldChanged;
        yField.ValueChanged += OnFieldChanged;
    }

    protected override void OnDestroy()
    {
        xField.ValueChanged -= OnFieldChanged;
        yField.ValueChanged -= OnFieldChanged;
    }

    /// <summary>
    /// Text that does not parse, such as an empty field, leaves its coordinate as it was.
    /// </summary>
    private static float Parse(TextField field, float current) =>
        float.TryParse(field.Text, NumberStyles.Number, CultureInfo.InvariantCulture, out var value) ? value : current;

    private Vector2 ReadFields() => new(Parse(xField, _value.X), Parse(yField, _value.Y));

    private void OnFieldChanged(string text)
    {
        var value = ReadFields();
        if (!_isWriting && Vector2.DistanceSquared(value, _value) >= SmallestSquaredChange)
        {
            _value = value;
            ValueChangedEvent?.Invoke(value);
        }
    }
}
