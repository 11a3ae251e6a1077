/*
 * Picks one advert from the model and slides it in on the title screen. Initialize collects the
 * valid adverts, Show hands one to a MoreGamesIcon and releases the rest, and the end of the slide
 * marks the panel visible and reports the view. Build must have run first, since it creates the
 * tweener and the row for the game.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Ads.CrossPromo;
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

    /// <summary>
    /// Adverts still owed a Release by this view; the one shown leaves the list, and its icon
    /// releases it.
    /// </summary>
    private readonly List<CrossPromoAd> _icons = [];
    private Tweener _showTweener = null!;
    private RectTransform _otherGameParent = null!;
    private RectTransform _viewport = null!;
    private bool _isVisible;

    public bool IsVisible => _isVisible;

    public Widget Build()
    {
        var panel = Shade(
                Caption("ad").Style(TextStyleType.BlueDarkStSh),
                Row().Named("Games").Gap(Space.Small).Ref(out _otherGameParent))
            .Named(nameof(WelcomeSceneCrossPromoIconsView))
            .Pad(Space.Medium, Space.Small)
            .Ref(out _viewport);
        _showTweener = Motion.Slide(panel, new Vector2(-400, 0));
        return panel;
    }

    public void Initialize(Model? model)
    {
        ReleaseIcons();
        foreach (var icon in model?.Dozurod.GameServer.CrossPromo.Icons ?? [])
        {
            if (icon.IsValid)
            {
                _icons.Add(icon);
            }
            else
            {
                // Released at once, because an advert that never enters the list is not reached by
                // ReleaseIcons.
                icon.Release();
            }
        }

        _showTweener.FinishedPlaying += OnShowFinished;
    }

    public void Show()
    {
        // An empty list alone does not mean that there is nothing to show: after the first Show
        // the advert sits in the row and the list is empty.
        if (_icons.Count == 0 && _otherGameParent.ChildCount == 0)
        {
            Hide();
            return;
        }

        Owner.SetActive(true);
        // Only the first Show picks a game; later ones replay the slide with the same icon. Of an
        // installed A followed by a B that is not installed, B is taken; if both are installed, A.
        if (_otherGameParent.ChildCount == 0)
        {
            // The icon owns its advert from now on; the others are let go.
            var shown = _icons.Find(icon => !icon.IsInstalled) ?? _icons[0];
            TemplateOf<MoreGamesIcon>().Instantiate(_otherGameParent).Initialize(shown);
            // Has to come before ReleaseIcons, which would otherwise release the advert on show.
            _icons.Remove(shown);
            ReleaseIcons();
        }

        _showTweener.PlayFromStart();
    }

    public void Hide()
    {
        _showTweener.StopAndReset();
        _isVisible = false;
        Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _showTweener.FinishedPlaying -= OnShowFinished;
        ReleaseIcons();
    }

    private void OnShowFinished(Tweener tweener)
    {
        _isVisible = true;
        foreach (var child in _otherGameParent.Children)
        {
            child.Owner.Get<MoreGamesIcon>()?.AddViewWhenFullyVisible(_viewport);
        }
    }

    private void ReleaseIcons()
    {
        _icons.ForEach(icon => icon.Release());
        _icons.Clear();
    }
}
