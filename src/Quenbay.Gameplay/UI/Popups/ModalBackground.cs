using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>The one dimmer behind the popups that ask for it. A click on it goes to the newest of them.</summary>
public sealed class ModalBackground : Component, ITemplated
{
    private readonly List<BasePopup> _requests = [];
    private Tweener _showTweener = null!;

    /// <summary>An inactive dimmer, to be a sibling of its popups.</summary>
    public static ModalBackground Create(Transform parent) => TemplateOf<ModalBackground>().Build(parent);

    public Widget Build()
    {
        var dimmer = Solid(Palette.Dimmer).Stretch().Blocking().With(new Button()).Set<Button>(button => button.Clicked += OnBackgroundClicked);
        _showTweener = Motion.Fade(dimmer);
        return dimmer.Named(nameof(ModalBackground));
    }

    public void Initialize()
    {
        Owner.SetActive(false);
        _showTweener.FinishedPlaying += OnFadeFinished;
    }

    public void Show(BasePopup popup)
    {
        // A dimmed popup opens on top, with the dimmer straight under it.
        _requests.Insert(0, popup);
        Transform.SetAsLastSibling();
        popup.Transform.SetAsLastSibling();
        if (!Owner.ActiveSelf || _showTweener.IsPlaybackReversed)
        {
            // Taking over from a fade-out at the same opacity keeps the city from flashing between two popups.
            var shown = Owner.ActiveSelf ? _showTweener.AnimationTime - _showTweener.Time : 0;
            Owner.SetActive(true);
            _showTweener.StopAndReset(resetToEnd: false);
            _showTweener.PlayWithOffset(shown);
        }
    }

    public void Hide(BasePopup popup)
    {
        _requests.Remove(popup);
        StandUnderNewest();
        if (Owner.ActiveSelf && _requests.Count == 0)
        {
            _showTweener.PlayReverseFromEnd();
        }
    }

    public void OnBackgroundClicked()
    {
        if (_requests is [var newest, ..])
        {
            newest.OnModalBackgroundClicked();
        }
    }

    protected override void OnDestroy() => _showTweener.FinishedPlaying -= OnFadeFinished;

    // The dimmer goes down to the dimmed popup before the one that closed, straight under it: that popup keeps its place, as popups
    // opened after it, without a dimmer of their own, still stand over it.
    private void StandUnderNewest()
    {
        if (_requests is [var newest, ..])
        {
            var below = newest.Transform.SiblingIndex;
            Transform.SiblingIndex = Transform.SiblingIndex < below ? below - 1 : below;
        }
    }

    private void OnFadeFinished(Tweener tweener) => Owner.SetActive(!tweener.IsPlaybackReversed);
}
