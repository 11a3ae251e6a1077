/*
 * Maps ids to buttons for the dye popup, which registers them while building and switches them on
 * again at each opening.
 */
using Quenbay.Gameplay.UI.Buttons;

namespace Quenbay.Gameplay.Views.Hud.Dyeing;

/// <summary>Finds, shows and hides the dye popup's buttons by their ids.</summary>
public sealed class DyeBuildingButtonController : Component
{
    private readonly List<(DyeBuildingPopupButtonId Id, VorrButton Button)> _dyePopupButtons = [];

    public void Add(DyeBuildingPopupButtonId id, VorrButton button) => _dyePopupButtons.Add((id, button));

    public void Initialize() => _dyePopupButtons.ForEach(entry => entry.Button.Owner.SetActive(true));

    public void ToggleVisibility(DyeBuildingPopupButtonId id, bool visible)
    {
        foreach (var (buttonId, button) in _dyePopupButtons)
        {
            if (buttonId == id)
            {
                button.Owner.SetActive(visible);
            }
        }
    }

    /// <summary>
    /// Without a match Find returns a default tuple, whose Button is null; with duplicate ids the
    /// first one added wins.
    /// </summary>
    public VorrButton? GetButton(DyeBuildingPopupButtonId id) => _dyePopupButtons.Find(entry => entry.Id == id).Button;
}
