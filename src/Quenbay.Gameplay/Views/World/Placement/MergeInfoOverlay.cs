using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.Features.Events.Bonuses;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud;
using Quenbay.Gameplay.Views.Hud.BuildingDetails;
using Quenbay.Gameplay.Views.World.Overlays;
using Quenbay.Gameplay.Views.World.Pictures;

namespace Quenbay.Gameplay.Views.World.Placement;

/// <summary>
/// The card over a building dragged onto its twin: what the building under it has, what the merge adds, what landmarks add,
/// and the building that the merge rewards.
/// </summary>
public sealed partial class MergeInfoOverlay : Overlay
{
    /// <summary>Two buildings at the merge level make one at this level.</summary>
    private const int MergedLevel = 10;

    private const string XPCurrencyName = "XP";

    private static readonly ILocalizedString Error = Localization.Literal("ERROR");

    private readonly InfoContainer _infoContainer = new();
    private Canvas _canvas = null!;
    private RectTransform _card = null!;
    private BuildingLevelView _buildingLevelView = null!;
    private List<SceneObject> _extraXPBadges = [];
    private List<VorrText> _extraXPBadgeTexts = [];
    private RectTransform _tutorialMask = null!;
    private SceneObject _buildingRewardContainer = null!;
    private BuildingImage _buildingReward = null!;
    private Building _originalBuilding = null!;
    private Building? _overlappedBuilding;
    private EventQuerier _eventQuerier = null!;
    private MultipliedXPEvent? _multipliedXPEvent;
    private int _levelAfterMerge;

    public static Template<Overlay> Template { get; } = UI.Theme.Ui.TemplateOf<Overlay>(() => new MergeInfoOverlay());

    public Building? Overlappedbuilding => _overlappedBuilding;

    public RectTransform TutorialMask => _tutorialMask;

    /// <summary>The whole card, stats and reward, standing over the building.</summary>
    public RectTransform Card => _card;

    /// <summary>The level that the merge would give, as the rules report it.</summary>
    public int LevelAfterMerge => _levelAfterMerge;

    public void Initialize(Building originalBuilding, EventQuerier eventQuerier)
    {
        (_originalBuilding, _eventQuerier) = (originalBuilding, eventQuerier);
        ResetTooltipTweeners();
    }

    public void Show(Building overlappedBuilding, int sortingOrder)
    {
        _overlappedBuilding = overlappedBuilding;
        _multipliedXPEvent = _eventQuerier.GetActiveEventQuery<MultipliedXPEvent>().ActiveEvent;
        _canvas.SortingOrder = sortingOrder;
        _originalBuilding.CanMergeWith(overlappedBuilding, out _levelAfterMerge);
        _buildingLevelView.Initialize(_originalBuilding.BuildingProperties.BuildingRarity, _originalBuilding.NextUpgradeLevel);
        FillProperties();
        Show();
    }

    // The card is large enough to read, so over a building near the top of the view it would leave the screen: it comes down just
    // enough to stay whole in view, over the top of the building if need be, and goes back up when there is room again. It never
    // passes under the HUD's top corners either: it steps aside from the wallets or the buttons while it still stands over the
    // building, and otherwise comes down below them. Each frame starts again from where the card rests over the building.
    protected override void OnLateUpdate()
    {
        if (Camera.Main is not { } camera || _card.Rect.Height <= 0)
        {
            return;
        }

        KeepReadable(camera);
        var drawn = Rect.FromMinMax(camera.WorldToScreenPoint(_card.WorldRect.Min), camera.WorldToScreenPoint(_card.WorldRect.Max));
        var pixelsPerUnit = drawn.Height / (_card.Rect.Height * MathF.Max(_card.LocalScale.Y, float.Epsilon));
        if (pixelsPerUnit <= 0)
        {
            return;
        }

        var view = camera.PixelRect;
        var resting = drawn with
        {
            X = drawn.X - (_card.AnchoredPosition.X * pixelsPerUnit),
            Y = drawn.Y + ((CardLift - _card.AnchoredPosition.Y) * pixelsPerUnit),
        };
        var (x, y) = ClearOfTheHud(resting with { Y = resting.Y + MathF.Min(0, view.YMax - (CardLift * pixelsPerUnit) - resting.YMax) }, view,
            CoverGap * pixelsPerUnit);
        var position = new Vector2((x - resting.X) / pixelsPerUnit, CardLift + ((y - resting.Y) / pixelsPerUnit));
        if (Vector2.DistanceSquared(position, _card.AnchoredPosition) > 1e-4f)
        {
            _card.AnchoredPosition = position;
        }
    }

    /// <summary>
    /// Grows the card where the view would draw its smallest words under <see cref="LeastCaptionPixels"/> pixels high, as on a small
    /// window or with the camera far out; elsewhere it keeps its own size over the building. It is worked out from the overlay's
    /// own scale, not from the card's, so that the card's pop and its growth do not feed each other.
    /// </summary>
    private void KeepReadable(Camera camera)
    {
        if (_card.Parent?.Parent is not RectTransform { Rect.Height: > 0 } overlay)
        {
            return;
        }

        var world = overlay.WorldRect;
        var pixelsPerUnit = MathF.Abs(camera.WorldToScreenPoint(world.Max).Y - camera.WorldToScreenPoint(world.Min).Y) / overlay.Rect.Height;
        if (pixelsPerUnit <= 0)
        {
            return;
        }

        var scale = CardScale * MathF.Max(1, LeastCaptionPixels / ((float)FontSize.Size36 * CardScale * pixelsPerUnit));
        if (MathF.Abs(scale - _card.LocalScale.X) > 1e-4f)
        {
            _card.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    /// <summary>Where the card's lowest corner goes, in pixels, so that it and a gap around it lie clear of the HUD's top corners.</summary>
    private static (float X, float Y) ClearOfTheHud(Rect card, Rect view, float gap)
    {
        if (HUDScreenCover.Instance is not { } hud)
        {
            return (card.X, card.Y);
        }

        // Half a pixel more than the gap, so that rounding never leaves the card touching the part it has just cleared: it would
        // then find that part again and again, and never get past the next. Below one part it may step aside from the next, as
        // from the banner that hangs under the wallets.
        var clearance = gap + RoundingSlack;
        for (var step = 0; step < MaxCoversPassed && hud.TryFindOverlap(card.Inflate(gap), out var cover); step++)
        {
            var aside = card with { X = cover.Center.X < view.Center.X ? cover.XMax + clearance : cover.X - clearance - card.Width };
            if (MathF.Abs(aside.X - card.X) <= card.Width / 2 && aside.X >= view.X && aside.XMax <= view.XMax
                && !hud.TryFindOverlap(aside.Inflate(gap), out _))
            {
                return (aside.X, aside.Y);
            }

            card = card with { Y = cover.Y - clearance - card.Height };
        }

        return (card.X, card.Y);
    }

    private static ILocalizedString Plus(long amount) =>
        amount > 0 ? Localization.Format(Localization.Key("plus"), Localization.Integer(amount)) : Localization.EmptyLocalizedString;

    private static ILocalizedString? PlusOrAbsent(long amount) =>
        amount != 0 ? Localization.Format(Localization.Key("plus"), Localization.Integer(amount)) : null;

    private static ILocalizedString OutOf(int current, int maximum) =>
        Localization.Format("{0}/{1}", Localization.Integer(current), Localization.Integer(maximum));

    private static Currency ExtraUpgradeReward(Building building) =>
        building.UpgradeReward?.Currencies.FirstOrDefault(currency => currency.Name != XPCurrencyName) ?? Currency.Invalid;

    private static long UpgradeXP(Building building) => building.UpgradeReward?.Currencies.GetValue(XPCurrencyName) ?? 0;

    private static Currency ProfitOf(Building building) => building is CommercialBuilding commercial
        ? commercial.CurrentProfit.GetCurrency(commercial.CommercialProperties.ProfitCurrencyType)
        : Currency.Invalid;

    private static Sprite? PropertyIcon(Building building, BuildingProperty property) =>
        property == BuildingProperty.Profit && building is CommercialBuilding commercial
            ? CurrencySpriteAssetCollection.GetCurrencySprite(commercial.CommercialProperties.ProfitCurrencyType.ToCurrencyType(), CurrencySpriteSize.Smallest)
            : null;

    private static (ILocalizedString? Value, ILocalizedString LevelUp, ILocalizedString? Boost) Texts(Building building, BuildingProperty property)
    {
        var empty = Localization.EmptyLocalizedString;
        var error = Error;
        return property switch
        {
            BuildingProperty.People => building is ResidentialBuilding home
                ? ((ILocalizedString?)OutOf(home.People, home.MaxPeople), Plus(home.ExtraPeopleNextLevel), PlusOrAbsent(home.MaxPeople - home.UnboostedMaxPeople))
                : (empty, empty, null),
            BuildingProperty.Employees => building is CommercialBuilding shop
                ? (OutOf(shop.Employees, shop.MaxEmployees), Plus(shop.ExtraEmployeesNextLevel),
                    PlusOrAbsent(shop.MaxEmployees - shop.UnboostedMaxEmployees))
                : (empty, empty, null),
            BuildingProperty.Profit => building is CommercialBuilding business
                ? (Localization.Integer(ProfitOf(business).Value),
                    Plus(business.ExtraProfitNextLevel?.GetValue(business.CommercialProperties.ProfitCurrencyType) ?? 0),
                    PlusOrAbsent((long)Math.Round(
                        (float)(business.CurrentProfit.GetValue(business.CommercialProperties.ProfitCurrencyType) -
                            business.UnboostedCurrentProfit.GetValue(business.CommercialProperties.ProfitCurrencyType)),
                        MidpointRounding.ToEven)))
                : (Localization.Integer(Currency.Invalid.Value), empty, null),
            BuildingProperty.UpgradeReward => (Localization.Integer(UpgradeXP(building)), error, null),
            BuildingProperty.TimeUntilProfit => building.BuildingProperties is CommercialBuildingProperties properties
                ? (Localization.TimeSpan(TimeSpan.FromSeconds(building is CommercialBuilding running
                        ? running.ProfitTimeLeft
                        : properties.ProfitDurationSecondsPerLevel[0])),
                    building is CommercialBuilding next ? Localization.TimeSpan(TimeSpan.FromSeconds(next.ExtraProfitTimeNextLevel)) : empty, null)
                : (empty, empty, null),
            BuildingProperty.Happiness => building is HappinessBuilding happy
                ? (Localization.Integer(happy.Happiness), Plus(happy.ExtraHappinessNextLevel), PlusOrAbsent(happy.Happiness - happy.UnboostedHappiness))
                : (empty, empty, null),
            BuildingProperty.BoostPercentage => building is LandmarkBuilding landmark
                ? (Localization.Percentage(landmark.BoostPercentage), Plus(landmark.ExtraBoostPercentageNextLevel), null)
                : (Localization.Percentage(building.ClampedBoostPercentage), empty, null),
            BuildingProperty.BoostReach => building is LandmarkBuilding reach
                ? (Localization.Integer(reach.BoostTiles), Plus(reach.ExtraBoostTilesNextLevel), null)
                : (empty, empty, null),
            BuildingProperty.ExtraUpgradeReward => ExtraUpgradeReward(building) is { IsValid: true } extra
                ? (Localization.Integer(extra.Value), error, null)
                : (null, error, null),
            _ => (error, error, null),
        };
    }

    // The card has no room for gains that are the same at every level, and a player should never read a placeholder.
    private static ILocalizedString? Shown(ILocalizedString? text) =>
        text is null || Localization.IsNullOrEmpty(text) || text is { } literal && ReferenceEquals(literal, Error) ? null : text;

    private void ResetTooltipTweeners() => _infoContainer.ResetTooltipTweeners();

    private void FillProperties()
    {
        if (_overlappedBuilding is not { } building)
        {
            return;
        }

        var bonusAllowed = building is ICurrencyConversionBuilding { CurrencyConversion.State: CurrencyConversionState.Idle };
        _infoContainer.HideAllLines();

        var properties = building.BuildingProperties.GetShownProperties(false);
        if (building.ClampedBoostPercentage > 0 && !properties.Contains(BuildingProperty.BoostPercentage))
        {
            properties.Add(BuildingProperty.BoostPercentage);
        }

        var (anyLevelUp, anyBoost) = (false, false);
        foreach (var property in properties)
        {
            if (_infoContainer.GetInfoLine(property) is not { } line)
            {
                continue;
            }

            var (value, levelUp, boost) = Texts(building, property);
            line.SetValueBonusBoostAndIcon(value, Shown(levelUp), boost, PropertyIcon(building, property));
            line.SetActive(true);
            anyLevelUp = true;
            anyBoost |= boost is not null;
            switch (property)
            {
                case BuildingProperty.People:
                    var homesFull = building is ResidentialBuilding home && home.People == home.MaxPeople;
                    line.SetIcon(UISpriteAssetCollection.GetAsset(homesFull ? UISpriteType.CitizensIcon : UISpriteType.NotEnoughCitizensIcon));
                    line.UpdateIconTweener(!homesFull);
                    break;
                case BuildingProperty.Employees:
                    var jobsFull = building is CommercialBuilding shop && shop.Employees == shop.MaxEmployees;
                    line.SetIcon(UISpriteAssetCollection.GetAsset(jobsFull ? UISpriteType.JobsIcon : UISpriteType.NotEnoughEmployeesIcon));
                    line.UpdateIconTweener(!jobsFull);
                    break;
                case BuildingProperty.UpgradeReward:
                    line.SetActive(!building.IsMaxLevel && UpgradeXP(building) > 0);
                    break;
                case BuildingProperty.ExtraUpgradeReward:
                    var extra = ExtraUpgradeReward(building);
                    if (extra.IsValid)
                    {
                        line.SetIcon(CurrencySpriteAssetCollection.GetCurrencySprite(extra, CurrencySpriteSize.Smallest));
                    }

                    line.SetActive(extra.IsValid);
                    break;
            }
        }

        _infoContainer.ToggleBoostAndBonus(bonusAllowed && anyLevelUp, anyBoost, MergedLevel);

        var reward = building.UpgradeReward?.Buildings.FirstOrDefault();
        if (reward is not null)
        {
            _buildingReward.Initialize(reward, MaterialType.UIClip, null, MaterialType.UIClip, maxImageWidth: 220, hasSale: false, showSpecialComponents: true);
        }

        _buildingRewardContainer.SetActive(reward is not null);

        var multiplier = _multipliedXPEvent?.Specs.Multiplier;
        foreach (var badge in _extraXPBadges)
        {
            badge.SetActive(multiplier is not null);
        }

        if (multiplier is { } times)
        {
            foreach (var text in _extraXPBadgeTexts)
            {
                text.LocalizedString = EventUtils.GetMultiplierText(times, 1);
            }
        }
    }
}
