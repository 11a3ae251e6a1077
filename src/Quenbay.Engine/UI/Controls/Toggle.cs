/*
 * Adds an on/off state to a button and shows it through Checkmark. IsOn raises ValueChanged only
 * when the state differs, while SetWithoutNotify applies it silently.
 */
using Quenbay.Engine.Objects;

namespace Quenbay.Engine.UI.Controls;

/// <summary>A button that flips between on and off.</summary>
public class Toggle : Button
{
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Shown only while the toggle is on.</summary>
    public SceneObject? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                SetWithoutNotify(value);
                ValueChanged?.Invoke(value);
            }
        }
    }

    public void SetWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        Checkmark?.SetActive(isOn);
    }

    protected override void OnCreate() => SetWithoutNotify(_isOn);

    protected override void OnClicked()
    {
        // Flips before the base call, so that Clicked handlers read the new state.
        IsOn = !IsOn;
        base.OnClicked();
    }
}
