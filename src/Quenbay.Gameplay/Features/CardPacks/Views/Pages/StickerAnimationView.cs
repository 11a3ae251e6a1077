/*
 * Builds the card and its flash together with the Tweener that animates them. Both properties have
 * values only after Build has run; the card's content and the start of the animation are left to
 * the user of this view.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Views.Cards;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

/// <summary>A copy of a card that comes down from above the page and is pressed into its place, with a flash.</summary>
public sealed class StickerAnimationView : Component, ITemplated
{
    private const float Seconds = 0.6f;

    private BuildingCardView _buildingCardView = null!;
    private Tweener _tweener = null!;

    public Tweener Tweener => _tweener;

    public BuildingCardView BuildingCardView => _buildingCardView;

    public Widget Build()
    {
        var card = Embed(out _buildingCardView).Ref(out RectTransform cardRect);
        var flash = Glow(Palette.Sunlight, 700).Ref(out Image glow);
        var group = new CanvasGroup();
        // Starts and lengths are shares of 0.6 seconds: the fade-in ends at 0.18, the drop in size
        // and the turn at 0.45, and the flash runs from 0.42 to 0.51, so it overlaps the landing.
        // The tracks need cardRect and glow, which the Ref calls above fill.
        _tweener = new Tweener(
            new CanvasGroupAlphaTweenerTrack(group, 0, 1) { Duration = Seconds * 0.3f },
            new TransformScaleTweenerTrack(cardRect, new Vector3(1.7f, 1.7f, 1), Vector3.One) { Duration = Seconds * 0.75f, Curve = Curve.EaseIn },
            new TransformRotationZTweenerTrack(cardRect, 14, 0) { Duration = Seconds * 0.75f, Curve = Curve.EaseOut },
            new ImageAlphaTweenerTrack(glow, 0, 1) { Delay = Seconds * 0.7f, Duration = Seconds * 0.15f, Curve = Curve.Pulse });
        return Stack(flash, card).Named(nameof(StickerAnimationView)).Stretch().With(group).With(_tweener);
    }
}
