/*
 * Assembles the dialog's widgets, fills the private fields of one TutorialDialog and routes the
 * taps on the overlay and on both advisors to it; Initialize has to follow before the first Show,
 * as it hides the advisors and connects the overlay's tweener.
 */
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Quests.Tutorials.Views;

public sealed partial class TutorialDialog
{
    /// <summary>Builds the dialog, hidden, over the whole of its parent.</summary>
    public static TutorialDialog Create(Transform parent)
    {
        var dialog = new TutorialDialog();
        var overlay = Solid(Palette.Dimmer).Named("Overlay").Stretch().With(new TutorialTapTarget(dialog.OnOverlayClicked))
            .Ref(out dialog._overlayImage);
        // One tweener serves both directions: the dialog plays it forward to darken and in reverse
        // to clear.
        dialog._overlayTweener = Motion.Fade(overlay);
        var left = TutorialAdvisorView.Create(AdvisorPositionType.Left, dialog.OnContinueClicked, dialog.OnQuitClicked);
        var right = TutorialAdvisorView.Create(AdvisorPositionType.Right, dialog.OnContinueClicked, dialog.OnQuitClicked);
        dialog._advisorPositions = [left.Owner.Get<TutorialAdvisorView>()!, right.Owner.Get<TutorialAdvisorView>()!];
        var root = Stack(overlay, left, right).Named(nameof(TutorialDialog)).Stretch().With(dialog);
        root.Show(parent);
        return dialog;
    }
}
