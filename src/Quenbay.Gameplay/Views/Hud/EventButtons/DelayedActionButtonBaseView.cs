/*
 * Ties a button to a countdown that is visible only while there is a delayed action to show.
 */
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.UI.Timers;

namespace Quenbay.Gameplay.Views.Hud.EventButtons;

/// <summary>A button with a countdown on it.</summary>
public abstract class DelayedActionButtonBaseView : Component
{
    protected DelayedActionView DelayedActionView { get; set; } = null!;

    public void Initialize(IDelayedAction? delayedAction)
    {
        // With updateGO false, visibility is set by the next line, so a null action hides the
        // timer.
        DelayedActionView.Show(delayedAction, updateGO: false);
        DelayedActionView.Owner.SetActive(delayedAction is not null);
    }

    public virtual void Deinitialize()
    {
        DelayedActionView.Hide(updateGO: false);
        DelayedActionView.Owner.SetActive(false);
    }

    public abstract void OnClicked();
}
