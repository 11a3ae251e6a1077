namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>What a popup's button shows.</summary>
public enum ButtonType
{
    TextOnly = 1,
    TextWithIcon = 2,
    Currency = 3,
}
