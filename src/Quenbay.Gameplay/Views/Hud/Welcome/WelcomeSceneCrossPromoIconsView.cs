using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

/// <summary>The corner of the title screen that advertises one other game of the maker's. Without an advert it stays away.</summary>
public sealed class WelcomeSceneCrossPromoIconsView : Component, ITemplated
{
    /// <summary>Only one game is advertised at a time.</summary>
    public static readonly bool CanShowMultiple = false;

    private readonly List<object> _icons = [];
    private Tweener _showTweener = null!;
    private RectTransform _otherGameParent = null!;
    private bool _isVisible;

    public bool IsVisible => _isVisible;

    public Widget Build()
    {
        var panel = Shade(
                Caption("ad").Style(TextStyleType.BlueDarkStSh),
                Row().Named("Games").Gap(Space.Small).Ref(out _otherGameParent))
            .Named(nameof(WelcomeSceneCrossPromoIconsView))
            .Pad(Space.Medium, Space.Small);
        _showTweener = Motion.Slide(panel, new Vector2(-400, 0));
        return panel;
    }

    public void Initialize(Model? model)
    {
        _icons.Clear();

        // TODO(CrossPromo): _icons.AddRange(model?.Game?.CrossPromo?.Icons ?? []) without the adverts that have no picture.
        _ = model;
        _showTweener.FinishedPlaying += OnShowFinished;
    }

    public void Show()
    {
        if (_icons.Count == 0)
        {
            Hide();
            return;
        }

        Owner.SetActive(true);

        // TODO(MoreGamesIcon): make one icon under _otherGameParent for the first advert whose game is not installed, else the first.
        _ = _otherGameParent;
        _showTweener.PlayFromStart();
    }

    public void Hide()
    {
        _showTweener.StopAndReset();
        _isVisible = false;
        Owner.SetActive(false);
    }

    protected override void OnDestroy() => _showTweener.FinishedPlaying -= OnShowFinished;

    private void OnShowFinished(Tweener tweener) => _isVisible = true;
}
