using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.Frames;

/// <summary>A tag that says how much a pack gives for its price against the first one, as a percentage. During a sale it is red and throbs.</summary>
public sealed class CurrencyIapBadgeView(Tone tone) : Component, ITemplated
{
    private VorrText _percentageText = null!;
    private Tweener _tweener = null!;
    private SurfaceImage _badgeImage = null!;
    private Sprite _defaultSprite = null!;
    private Sprite _saleSprite = null!;

    public CurrencyIapBadgeView()
        : this(Tone.Purple)
    {
    }

    public Widget Build()
    {
        (_defaultSprite, _saleSprite) = (Skin.Chip(tone), Skin.Chip(Tone.Red));
        var badge = Column(Outlined(tone: tone).Points(52).Ref(out _percentageText), Outlined("iap.value", FontSize.Size36, tone))
            .Gap(Space.Tiny).Pad(Space.Medium, Space.Tiny).Skin(_defaultSprite).Ref(out _badgeImage).Rotate(8)
            // It fills the room that the pack's card keeps for it, as nothing else gives it a size.
            .Stretch();
        _tweener = badge.Owner.Add(Motion.Throb(badge.Rect));
        return badge;
    }

    public void Initialize(ILocalizedString percentageText, bool isOnSale)
    {
        _percentageText.LocalizedString = percentageText;
        ToggleSale(isOnSale);
    }

    public void ToggleSale(bool isOnSale)
    {
        _badgeImage.Sprite = isOnSale ? _saleSprite : _defaultSprite;
        if (isOnSale && !_tweener.IsPlaying)
        {
            _tweener.Play();
        }
        else if (!isOnSale && _tweener.IsPlaying)
        {
            _tweener.Stop();
        }
    }
}
