/*
 * Extends the icon popup with a process to speed up, a title for the left button and an optional
 * cancel button, all set through chained calls.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.GameModel.Speedups;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Messages;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>An offer to finish a timed process sooner. It lapses when the process can no longer be sped up.</summary>
public sealed class SpeedupPopupRequest(UpspeedableProcess? upspeedableProcess, string analyticsScreenName)
    : IconPopupRequest<SpeedupPopupRequest>(typeof(SpeedupPopup), analyticsScreenName)
{
    public UpspeedableProcess? UpspeedableProcess { get; } = upspeedableProcess;

    public ILocalizedString? LeftButtonTitle { get; set; }

    public ButtonSettings? CancelButton { get; set; }

    /// <summary>
    /// Asks the process anew on each read, so the answer can change while the request exists; a
    /// null process makes it false.
    /// </summary>
    public override bool IsValid => UpspeedableProcess is { CanSpeedup: true };

    /// <summary>
    /// Replaces all three texts at once: leaving out the subtitle or the left button title resets
    /// it to null.
    /// </summary>
    public SpeedupPopupRequest SetTexts(ILocalizedString? title, ILocalizedString? subtitle = null, ILocalizedString? leftButtonTitle = null)
    {
        (Title, Subtitle, LeftButtonTitle) = (title, subtitle, leftButtonTitle);
        return this;
    }

    public SpeedupPopupRequest SetCancelButton(ILocalizedString text, Action? action = null, Sprite? icon = null, bool interactable = true)
    {
        CancelButton = new ButtonSettings(ButtonStyleType.Large_Rectangle_Red, interactable, text, upperText: null, icon, action);
        return this;
    }
}
