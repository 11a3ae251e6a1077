/*
 * Swaps the sprite of the experience bar as a MultipliedXPEvent starts or ends, and spawns a short
 * text effect when multiplied experience arrives. Initialize subscribes to the event query, which
 * drives the sprite from then on. The effect has its own path: HUDLevelView passes each landing on
 * to OnFlyingCurrencyFinishedPlaying.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Flights;
using Quenbay.Gameplay.Views.World.Plings;

namespace Quenbay.Gameplay.Views.Hud.Level;

/// <summary>Gives the experience bar its special fill while a multiplied-experience event runs, and says the multiplier as it lands.</summary>
public sealed class LevelExtraXPEventView(Image levelProgressBar, Sprite regularFillSprite, Sprite extraXPFillSprite) : Component
{
    private IEventQuery<MultipliedXPEvent>? _multipliedXPEventQuery;

    public void Initialize(EventQuerier eventQuerier)
    {
        _multipliedXPEventQuery = eventQuerier.GetActiveEventQuery<MultipliedXPEvent>();
        _multipliedXPEventQuery.ActiveEventChangedEvent += OnActiveEventChanged;
        // The query reports changes only, so the first state is applied by hand; an event that is
        // already running would otherwise leave the regular fill in place.
        OnActiveEventChanged(null);
    }

    public void OnFlyingCurrencyFinishedPlaying(FlyingCurrency? flyingCurrency)
    {
        // Only the piece with index 0 shows the multiplier, so pieces 0, 1 and 2 of one flight at
        // multiplier 2 give a single effect. A multiplier of 1 gives none.
        if (flyingCurrency.IsAlive() && flyingCurrency.Multiplier > 1 && flyingCurrency.Index == 0)
        {
            var pling = PlingAssetCollection.GetAsset(PlingType.ExtraXP)!.Instantiate(Transform);
            pling.Initialize(
                Localization.Format(Localization.Key("Xtimes"), Localization.Float((decimal)flyingCurrency.Multiplier, 2)),
                TextStyleType.None,
                ParticleType.ExtraXPStars);
            pling.Show();
        }
    }

    protected override void OnDestroy()
    {
        // There is no query to leave if the component is destroyed before Initialize.
        if (_multipliedXPEventQuery is not null)
        {
            _multipliedXPEventQuery.ActiveEventChangedEvent -= OnActiveEventChanged;
        }
    }

    private void OnActiveEventChanged(EventBase? previous) =>
        levelProgressBar.Sprite = _multipliedXPEventQuery?.ActiveEvent is not null ? extraXPFillSprite : regularFillSprite;
}
