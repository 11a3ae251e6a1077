using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.CityLife.Advisor;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Lifecycle;
using Quenbay.Gameplay.Features.Events.Queries;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Balloons;

/// <summary>A balloon that pays one currency when it is collected.</summary>
public interface ICurrencyWalkerBalloon
{
    CurrencyType CurrencyType { get; }
}

/// <summary>Points at a home still on its first level, and offers to go there and upgrade it.</summary>
public sealed class UpgradeWalkerBalloon : WalkerBalloon
{
    private readonly Island _island;
    private bool _watching;

    public UpgradeWalkerBalloon(
        WalkerBalloonData data, WalkerBalloonProperties properties, WalkerBalloonServices services, WalkerType walkerType, Island island)
        : base(data, properties, services, walkerType)
    {
        _island = island;
        Building = island.Buildings.OfType<ResidentialBuilding>().FirstOrDefault(IsUpgradeable);
    }

    public ResidentialBuilding? Building { get; }

    public override bool IsAvailable => base.IsAvailable && Building is not null;

    protected internal override void OnAttached()
    {
        if (Building is not null && !_watching)
        {
            _watching = true;
            Building.StateChangedEvent += OnBuildingStateChanged;
        }
    }

    protected override void OnCollected()
    {
        base.OnCollected();
        if (Building is not null)
        {
            ShowPopup(ScreenView.UpgradeWalkerBalloon, "feedback_upgrade_home", Building.BuildingProperties);
        }
    }

    protected override void OnExpired()
    {
        if (_watching)
        {
            _watching = false;
            Building!.StateChangedEvent -= OnBuildingStateChanged;
        }

        base.OnExpired();
    }

    protected override void PopupAction()
    {
        if (Building is { State: BuildingState.Normal } building)
        {
            // The home may have begun an upgrade or an exchange since the balloon rose, so it answers as a tap on it would.
            _island.CameraOperator.ScrollTo(building, duration: IslandCameraOperator.DefaultAnimationDuration);
            building.OnPressed();
        }
    }

    // Levels count from one: a home still on its first, with nothing going on, not even a fire.
    private static bool IsUpgradeable(ResidentialBuilding building) =>
        building.State == BuildingState.Normal
        && building.CurrentLevel <= 1
        && building.UpgradeState == UpgradeState.Idle
        && building.CurrencyConversion.State == CurrencyConversionState.Idle
        && building.CitySituation is null;

    private void OnBuildingStateChanged(BuildingState state)
    {
        if (state is BuildingState.Demolishing or BuildingState.Destroyed)
        {
            Expire();
        }
    }
}

/// <summary>What a hint balloon says, and which of the island's numbers lags behind which.</summary>
public sealed record CityNeed(string AnalyticsScreenName, string BodyKey, UISpriteType Icon, Func<IslandState, int> Gap);

/// <summary>A hint that the city needs a kind of building, offered while one of the island's numbers lags well behind another.</summary>
public abstract class CityNeedWalkerBalloon(
    WalkerBalloonData data, WalkerBalloonProperties properties, WalkerBalloonServices services, WalkerType walkerType, Island island, CityNeed need)
    : WalkerBalloon(data, properties, services, walkerType)
{
    /// <summary>A gap of this much or less is no reason to speak up.</summary>
    public const int ToleratedGap = 4;

    public override bool IsAvailable => base.IsAvailable && need.Gap(island.IslandState) > ToleratedGap;

    protected override void OnCollected()
    {
        base.OnCollected();
        ShowPopup(need.AnalyticsScreenName, need.BodyKey, UISpriteAssetCollection.GetAsset(need.Icon));
    }

    protected override void PopupAction() => Services.PopupManager.RequestSinglePopup(new Shop.ShopPopupRequest(Shop.ShopMenuTabs.CardPacks));
}

/// <summary>More homes than happiness: community buildings would cheer the people up.</summary>
public sealed class CommunityWalkerBalloon(
    WalkerBalloonData data, WalkerBalloonProperties properties, WalkerBalloonServices services, WalkerType walkerType, Island island)
    : CityNeedWalkerBalloon(data, properties, services, walkerType, island, Need)
{
    private static readonly CityNeed Need = new(
        ScreenView.CommunityWalkerBalloon, "feedback_build_community_buildings", UISpriteType.HappinessIcon, state => state.Housing - state.Happiness);
}

/// <summary>More jobs than homes: the businesses need people.</summary>
public sealed class ResidentialWalkerBalloon(
    WalkerBalloonData data, WalkerBalloonProperties properties, WalkerBalloonServices services, WalkerType walkerType, Island island)
    : CityNeedWalkerBalloon(data, properties, services, walkerType, island, Need)
{
    private static readonly CityNeed Need = new(
        ScreenView.ResidentialWalkerBalloon, "feedback_build_residential_buildings", UISpriteType.CitizensIcon, state => state.Jobs - state.Housing);
}

/// <summary>More people than jobs: the city needs businesses.</summary>
public sealed class UnemployedWalkerBalloon(
    WalkerBalloonData data, WalkerBalloonProperties properties, WalkerBalloonServices services, WalkerType walkerType, Island island)
    : CityNeedWalkerBalloon(data, properties, services, walkerType, island, Need)
{
    private static readonly CityNeed Need = new(
        ScreenView.UnemployedWalkerBalloon, "feedback_build_commercial_buildings", UISpriteType.JobsIcon, state => state.Population - state.Jobs);
}

/// <summary>Cash, more of it the higher the player's level.</summary>
public sealed class CashWalkerBalloon(WalkerBalloonData data, WalkerBalloonProperties properties, WalkerBalloonServices services, WalkerType walkerType)
    : WalkerBalloon(data, properties, services, walkerType)
{
    protected override void OnCollected()
    {
        base.OnCollected();
        var scale = LevelScale(GameState.Level);
        var cash = Currency.CashCurrency(Rng.Range(20 * scale, 50 * scale));
        GameState.EarnCurrencies(cash, CurrenciesEarnedReason.WalkerBalloon, new FlyingCurrenciesData(this, 1, 1));
        RaiseCurrenciesCollected(cash, 1, Clip.CollectCoinsCash);
    }

    /// <summary>One tenth of the level, but at least one.</summary>
    public static int LevelScale(int level) => Math.Max(1, level / 10);
}

/// <summary>Experience, multiplied while an event multiplies it; offered until the top level is reached.</summary>
public sealed class XPWalkerBalloon(
    WalkerBalloonData data, WalkerBalloonProperties properties, WalkerBalloonServices services, WalkerType walkerType,
    EventQuerier eventQuerier, MultiplierProperties multiplierProperties)
    : WalkerBalloon(data, properties, services, walkerType)
{
    public override bool IsAvailable => base.IsAvailable && !GameState.ReachedMaxLevel;

    protected override void OnCollected()
    {
        base.OnCollected();
        var scale = CashWalkerBalloon.LevelScale(GameState.Level);
        var multiplier = eventQuerier.GetXPMultiplier();
        var amount = Currency.Multiply(Rng.Range(2 * scale, 5 * scale), multiplier, RoundingMethod.Nearest);
        var xp = Currency.XPCurrency(multiplierProperties.MultiplyProperty(amount, MultiplierType.XP));
        var icons = (int)Math.Round(multiplier, MidpointRounding.ToEven);
        GameState.EarnCurrencies(xp, CurrenciesEarnedReason.WalkerBalloon, new FlyingCurrenciesData(this, icons, (float)multiplier));
        RaiseCurrenciesCollected(xp, multiplier, Clip.CollectXP);
    }
}

/// <summary>The city advisor's advice, worded when the balloon was made.</summary>
public sealed class AdvisorWalkerBalloon(
    WalkerBalloonData data, WalkerBalloonProperties properties, WalkerBalloonServices services, WalkerType walkerType, CityAdvisor cityAdvisor)
    : WalkerBalloon(data, properties, services, walkerType)
{
    public CityAdvisorAdvice? Advice { get; } = cityAdvisor.GenerateAdvice();

    public override bool IsAvailable => base.IsAvailable && Advice is not null;

    protected override void OnCollected()
    {
        base.OnCollected();
        Advice?.ShowAdvice();
    }
}

/// <summary>A bucket of paint in a colour chosen when the balloon was made.</summary>
public sealed class DyeWalkerBalloon(DyeWalkerBalloonProperties properties, WalkerBalloonData data, WalkerBalloonServices services, WalkerType walkerType)
    : WalkerBalloon(data, properties, services, walkerType)
{
    public DyeWalkerBalloonProperties DyeBalloonProperties { get; } = properties;

    public DyeProperties DyeProperties { get; } = properties.Colors[Rng.Range(0, properties.Colors.Count)];

    public Color DyeColor => DyeProperties.Color;

    protected override void OnCollected()
    {
        base.OnCollected();
        var amount = DyeBalloonProperties.Amount.PickRandom();
        var dye = Currency.PaintColorCurrency(DyeProperties.BaseKey, amount);
        GameState.EarnCurrencies(dye, CurrenciesEarnedReason.WalkerBalloon, new FlyingCurrenciesData(this, amount, 1));
        RaiseCurrenciesCollected(dye, 1, Clip.CollectPaintBucket);
    }
}

/// <summary>An event's own currency, offered while the event runs; the balloon goes when the event does.</summary>
public sealed class EventWalkerBalloon<T> : WalkerBalloon, ICurrencyWalkerBalloon
    where T : EventBase
{
    private readonly IEventQuery<T> _eventQuery;
    private readonly CurrencyWalkerBalloonProperties _currencyProperties;
    private bool _watching;

    public EventWalkerBalloon(
        WalkerBalloonData data, CurrencyWalkerBalloonProperties properties, WalkerBalloonServices services, WalkerType walkerType,
        EventQuerier eventQuerier)
        : base(data, properties, services, walkerType)
    {
        _currencyProperties = properties;
        _eventQuery = eventQuerier.GetActiveEventQuery<T>();
    }

    public CurrencyType CurrencyType => _currencyProperties.CurrencyType;

    public override bool IsAvailable => base.IsAvailable && _eventQuery.ActiveEvent is not null;

    protected internal override void OnAttached()
    {
        if (!_watching)
        {
            _watching = true;
            _eventQuery.ActiveEventChangedEvent += OnActiveEventChanged;
        }
    }

    protected override void OnCollected()
    {
        base.OnCollected();
        var amount = _currencyProperties.Amount.PickRandom();
        var currency = new Currency(CurrencyType, amount);
        GameState.EarnCurrencies(currency, CurrenciesEarnedReason.WalkerBalloon, new FlyingCurrenciesData(this, 1, 1));
        RaiseCurrenciesCollected(currency, 1, Clip.CollectCoinsCash);
    }

    protected override void OnExpired()
    {
        if (_watching)
        {
            _watching = false;
            _eventQuery.ActiveEventChangedEvent -= OnActiveEventChanged;
        }

        base.OnExpired();
    }

    private void OnActiveEventChanged(EventBase? previous)
    {
        if (_eventQuery.ActiveEvent is null)
        {
            Expire();
        }
    }
}
