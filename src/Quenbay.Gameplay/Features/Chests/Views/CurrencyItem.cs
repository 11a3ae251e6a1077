/*
 * Shows a currency's sprite and rounded amount in a yellow frame, with a badge and a pulsing flare
 * when a multiplier applies. Build creates the widgets and both tweeners and keeps them in fields,
 * so it has to run before Initialize fills them in. Initialize can be called again with another
 * multiplier, because it switches each optional part on or off every time.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>One currency of the wooden chest's overview, with the badge that shows it was doubled.</summary>
public sealed class CurrencyItem : Component, ITemplated
{
    private Image _icon = null!;
    private VorrText _amount = null!;
    private SceneObject _multipliedBadge = null!;
    private VorrText _multipliedBadgeText = null!;
    private SceneObject _multipliedBackground = null!;
    private Tweener _flareTweener = null!;
    private Tweener _badgeEnterTweener = null!;
    private SceneObject _goldParticles = null!;

    public Currency Currency { get; private set; }

    public Widget Build()
    {
        var flare = Sunburst(Palette.Sunlight, 420).Ref(out _multipliedBackground);
        // The flare swings between 0.9 and 1.1 of its size in a loop, but Build only creates the
        // tweener; Initialize starts and stops it.
        _flareTweener = flare.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(flare.Rect, new Vector3(0.9f, 0.9f, 1), new Vector3(1.1f, 1.1f, 1)) { Duration = 1.2f, Curve = Curve.Pulse })
        {
            Loop = true,
        });
        var badge = Stack(Glyph(Skin.Rosette, 140), Title().Points(60).Style(Tone.Orange.TextStyle()).Ref(out _multipliedBadgeText))
            .Size(140).On(TextAnchor.UpperRight, -10, -10).Rotate(-12).Ref(out _multipliedBadge);
        _badgeEnterTweener = Motion.Pop(badge);
        return Portrait(
                FrameGradientType.Yellow,
                flare,
                Sparkles().Ref(out _goldParticles),
                Icon(210).On(TextAnchor.MiddleCenter, 0, 40).Ref(out _icon),
                Title().Points(76).Ref(out _amount).At(TextAnchor.LowerCenter, 0, Space.Small),
                badge)
            .Size(320, 340);
    }

    /// <summary>
    /// The multiplier affects only the number and decoration shown; Currency keeps the value passed
    /// in.
    /// </summary>
    public void Initialize(Currency currency, int multiplier)
    {
        Currency = currency;
        var type = currency.ToCurrencyType();
        _icon.Sprite = CurrencySpriteAssetCollection.GetCurrencySprite(type, CurrencySpriteSize.Special);
        // Halves round away from zero: 1.25 times 2 is 2.5 and shows as 3, where the default of
        // Math.Round would give 2.
        _amount.LocalizedString = Localization.Integer((long)Math.Round((double)currency.Value * multiplier, MidpointRounding.AwayFromZero));
        var multiplied = multiplier > 1;
        _multipliedBadge.SetActive(multiplied);
        _multipliedBackground.SetActive(multiplied);
        if (multiplied)
        {
            _multipliedBadgeText.LocalizedString = Localization.TimesX(multiplier);
            // A flare that is already running keeps its rhythm, while the badge pops in afresh on
            // each call.
            _flareTweener.PlayIfStopped();
            _badgeEnterTweener.PlayFromStart();
        }
        else
        {
            _flareTweener.StopIfPlaying();
        }

        // The particles depend on the currency alone, so gold has them even when it is not
        // doubled.
        _goldParticles.SetActive(type == CurrencyType.Gold);
    }
}
