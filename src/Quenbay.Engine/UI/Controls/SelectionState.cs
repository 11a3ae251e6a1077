namespace Quenbay.Engine.UI.Controls;

/// <summary>How a control stands towards the pointer.</summary>
public enum SelectionState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
