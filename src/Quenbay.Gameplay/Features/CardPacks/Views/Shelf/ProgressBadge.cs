/*
 * Switches between a bar with a count and a completed chip, both built at once in the same space
 * so that the size does not change. Initialize can be called again whenever the amounts change.
 */
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Widgets;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Shelf;

/// <summary>How many of a set are collected, as a bar with a count, or a tick once all are.</summary>
public sealed class ProgressBadge : Component, ITemplated
{
    private VorrText _progressLabel = null!;
    private ProgressBar _progressImage = null!;
    private SceneObject _progressContainer = null!;
    private SceneObject _completedContainer = null!;

    public Widget Build() => Stack(
            Stack(Bar(Tone.Blue, 56).Stretch().Ref(out _progressImage), Outlined(size: FontSize.Size36).Stretch().Ref(out _progressLabel))
                .Stretch().Ref(out _progressContainer),
            Chip(Tone.Green, Glyph(Skin.Check, 48), Label("completed")).Height(60).Ref(out _completedContainer))
        .Named(nameof(ProgressBadge)).Width(360).Height(60);

    /// <summary>
    /// The caller decides what counts as completed; it is not derived from the amounts. When it is
    /// true, label and bar keep their former values, which stay hidden.
    /// </summary>
    public void Initialize(int leftAmount, int rightAmount, bool isCompleted)
    {
        _completedContainer.SetActive(isCompleted);
        _progressContainer.SetActive(!isCompleted);
        if (!isCompleted)
        {
            _progressLabel.LocalizedString = Localization.Format("{0}/{1}", Localization.Integer(leftAmount), Localization.Integer(rightAmount));
            // The cast keeps the fraction: 3 of 8 gives 0.375, where whole-number division would
            // give 0. A total of zero shows a full bar instead of dividing by zero.
            _progressImage.SetProgress(rightAmount == 0 ? 1 : leftAmount / (float)rightAmount);
        }
    }
}
