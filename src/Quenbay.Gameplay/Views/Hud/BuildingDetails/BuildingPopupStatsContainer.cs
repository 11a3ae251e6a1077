/*
 * Turns the state of a building into text, icons and advice and pushes them into the lines of an
 * InfoContainer. ShowBuildingContent and ShowPreviewContent set the shared _building,
 * _buildingProperties and _showUpgrade, then call FillProperties, which asks GetValue, GetBonus,
 * GetBoost and Style about each property. A null _building stands for a preview of a kind, so
 * those helpers switch on it. For a placed building UpdateInfoRoutine repeats the fill until Hide
 * or a preview stops it. Build and Initialize have to run before the first Show, which reads the
 * managers and the crown's tweener.
 */
using Quenbay.Engine.Rendering;
using System.Collections;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Timing;
using Quenbay.Gameplay.Buildings;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Conversions;
using Quenbay.Gameplay.Buildings.Kinds;
using Quenbay.Gameplay.Buildings.Roads;
using Quenbay.Gameplay.Buildings.Warehouse;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.Features.Shop.Vip;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.GameModel.Progress;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.World.Islands;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

/// <summary>
/// Fills the stat lines of a placed building, or of a kind of building, with the gains of the next upgrade, the part a landmark
/// adds, and advice for a stat that falls short. A placed building's lines refresh every second.
/// </summary>
public sealed class BuildingPopupStatsContainer : Component, ITemplated
{
    /// <summary>
    /// Measured on TimeGroup.VIPTime. The profit countdown is read afresh at each fill, so a longer
    /// wait would let the shown time lag behind.
    /// </summary>
    private const double RefreshSeconds = 1.0;

    private InfoContainer _infoContainer = null!;
    private Tweener _timeTillProfitVIPIcon = null!;
    private TextStyleType _nonOptimalValueTextStyle = TextStyleType.RedBad;
    private TextStyleType _optimalValueTextStyle = TextStyleType.Brown;
    private GameState _gameState = null!;
    private TimeKeeper _timeKeeper = null!;
    private PopupManager _popupManager = null!;
    private VIPGameManager _vipGameManager = null!;
    private BuildingWarehouseManager _buildingWarehouseManager = null!;
    private IslandsManager _islandsManager = null!;
    /// <summary>
    /// A function and not a stored flag, so that each ShowBuildingContent asks again and a tutorial
    /// finished in the meantime counts.
    /// </summary>
    private Func<bool> _initialTutorialFinished = null!;
    private Action _closePopup = null!;
    /// <summary>
    /// Null while a preview is shown or after Hide. The value switches, the look of the lines and
    /// the refresh loop go by this, so it has to be set or cleared before FillProperties runs.
    /// </summary>
    private Building? _building;
    /// <summary>
    /// Set by each Show and kept after Hide. For a preview it is the sole source of the values.
    /// </summary>
    private BuildingProperties _buildingProperties = null!;
    /// <summary>
    /// The handle of the running refresh, kept so that the next show or Hide can stop it.
    /// </summary>
    private Routine? _updateInfoRoutine;
    private bool _showUpgrade;

    public Widget Build()
    {
        var vip = Icon("crown", 56).On(TextAnchor.UpperRight, -Space.Small, -Space.Small);
        _timeTillProfitVIPIcon = vip.Owner.Add(Motion.Throb(vip.Rect));
        var lines = Embed(out _infoContainer);
        // The crown belongs to the time-until-profit line, whose transform can be had only once
        // Embed has filled _infoContainer. GetInfoLine has an entry for this property, so the
        // result is not null.
        vip.Show(_infoContainer.GetInfoLine(BuildingProperty.TimeUntilProfit)!.Transform);
        return Column(lines).Gap(0).Named(nameof(BuildingPopupStatsContainer));
    }

    /// <summary>
    /// Only stores what the later calls need. Show reads the VIP manager at once, while the
    /// warehouse, the islands and closePopup come into play when a line needs advice.
    /// </summary>
    public void Initialize(
        GameState gameState,
        TimeKeeper timeKeeper,
        PopupManager popupManager,
        VIPGameManager vipGameManager,
        Func<bool> initialTutorialFinished,
        BuildingWarehouseManager buildingWarehouseManager,
        IslandsManager islandsManager,
        Action closePopup)
    {
        (_gameState, _timeKeeper, _popupManager, _vipGameManager) = (gameState, timeKeeper, popupManager, vipGameManager);
        (_initialTutorialFinished, _buildingWarehouseManager, _islandsManager, _closePopup) =
            (initialTutorialFinished, buildingWarehouseManager, islandsManager, closePopup);
    }

    /// <summary>
    /// Stores the building before handing its properties on, so that a following FillProperties
    /// reads live figures and not those of the kind.
    /// </summary>
    public void Show(Building building)
    {
        _building = building;
        Show(building.BuildingProperties);
    }

    /// <summary>
    /// Leaves _building as it stands; ShowPreviewContent therefore clears it first. It switches the
    /// container and the crown on but fills no line, which is left to FillProperties.
    /// </summary>
    public void Show(BuildingProperties buildingProperties)
    {
        _buildingProperties = buildingProperties;
        Owner.SetActive(true);
        // The crown needs both a VIP player and a commercial building. It is decided here and not
        // in FillProperties, so the refresh each second does not restart its throb.
        var showVip = _vipGameManager.IsVIP && buildingProperties is CommercialBuildingProperties;
        _timeTillProfitVIPIcon.Owner.SetActive(showVip);
        if (showVip)
        {
            _timeTillProfitVIPIcon.StopAndReset();
            _timeTillProfitVIPIcon.Play();
        }
    }

    /// <summary>
    /// Sets _showUpgrade before the fill, because FillProperties reads it to decide on the gain
    /// column. The old refresh is stopped before a new one starts, so that switching from one
    /// building to another leaves a single routine writing to the lines.
    /// </summary>
    public void ShowBuildingContent(Building building, bool showUpgrade)
    {
        _showUpgrade = showUpgrade;
        Show(building);
        // Opening advice is a toggle, so it is asked for in this first fill alone; a refresh that
        // asked again would close the advice a second later. Until the initial tutorial is
        // finished, nothing opens by itself.
        FillProperties(triggerInfoLine: _initialTutorialFinished());
        StopRoutine(_updateInfoRoutine);
        _updateInfoRoutine = StartRoutine(UpdateInfoRoutine());
    }

    /// <summary>
    /// Shows a kind of building that does not stand yet, with the figures of its first level.
    /// Clearing _building before the fill selects those figures, and with no building there is no
    /// gain, boost, advice or refresh.
    /// </summary>
    public void ShowPreviewContent(BuildingProperties buildingProperties)
    {
        _showUpgrade = false;
        _building = null;
        Show(buildingProperties);
        FillProperties(triggerInfoLine: false);
        StopRoutine(_updateInfoRoutine);
    }

    /// <summary>
    /// Closes the advice too, so that the lines do not come back with an old tooltip open when the
    /// next building is shown. Clearing _building also makes the loop condition of
    /// UpdateInfoRoutine false.
    /// </summary>
    public void Hide()
    {
        StopRoutine(_updateInfoRoutine);
        _infoContainer.ResetTooltipTweeners();
        _building = null;
        Owner.SetActive(false);
    }

    /// <summary>
    /// The container is checked first because Hide leaves the lines' own active flags set; without
    /// the check a hidden container would still report the lines of its last building.
    /// </summary>
    public int ShownLineCount => Owner.ActiveSelf ? _infoContainer.ShownLineCount : 0;

    /// <summary>Whether the gain or boost column is headed above the lines.</summary>
    public bool HasColumnHeaders => Owner.ActiveSelf && _infoContainer.HasColumnHeaders;

    /// <summary>For stats under a picture near the bottom of a popup: their advice opens beside them.</summary>
    public void OpenTooltipsBeside() => _infoContainer.OpenTooltipsBeside();

    /// <summary>For stats in a popup crowded around them: their advice finds the place that covers the least of what it should not.</summary>
    public void FindTooltipPlaces(Func<Transform, TooltipSurroundings> surroundings) => _infoContainer.FindTooltipPlaces(surroundings);

    /// <summary>Called as the popup that holds the stats gains or loses the top of the popups.</summary>
    public void SetTooltipsAbovePopups(bool above) => _infoContainer.SetTooltipsAbovePopups(above);

    /// <summary>
    /// Null when the property has no line. A line that is hidden at the moment still gives its
    /// area.
    /// </summary>
    public RectTransform? GetInfoContainerMaskTransform(BuildingProperty property) => _infoContainer.GetInfoLine(property)?.MaskTransform;

    /// <summary>
    /// Fills first and waits afterwards, and checks _building before each round, so it ends once
    /// there is no placed building left.
    /// </summary>
    private IEnumerator UpdateInfoRoutine()
    {
        while (_building is not null)
        {
            FillProperties(triggerInfoLine: false);
            yield return _timeKeeper.WaitForSeconds(TimeGroup.VIPTime, RefreshSeconds);
        }
    }

    /// <summary>
    /// Rebuilds the lines from scratch: hide them, choose the properties, then set value, gain,
    /// boost and look for each. With triggerInfoLine it also opens the advice of the last line that
    /// has some, so that at most one tooltip opens by itself.
    /// </summary>
    private void FillProperties(bool triggerInfoLine)
    {
        var building = _building;
        // Gains show only when the caller wants them, a further level exists and the building's
        // conversion is idle. A preview has no building and fails the pattern, so showBonus is
        // false there.
        var showBonus = building is ICurrencyConversionBuilding { CurrencyConversion.State: CurrencyConversionState.Idle }
            && _showUpgrade && !building.IsMaxLevel;
        // Lines are reused from building to building, so one that the previous building had and
        // this one lacks must be switched off first.
        _infoContainer.HideAllLines();

        var shown = _buildingProperties.GetShownProperties(preview: building is null);
        // A building that receives a boost gets an extra line with its percentage. Landmarks are
        // left out, since for them the same line means the boost they give, as the order of the
        // arms in GetValue shows.
        if (building is not null and not LandmarkBuilding && building.ClampedBoostPercentage > 0)
        {
            shown.Add(BuildingProperty.BoostPercentage);
        }

        InfoLine? lastAdvised = null;
        var anyBoost = false;
        foreach (var property in shown)
        {
            if (_infoContainer.GetInfoLine(property) is not { } line)
            {
                // A property without a line of its own is passed over.
                continue;
            }

            var boost = building is null ? null : GetBoost(building, property);
            // Remembers whether any line has a boost, since the boost column is headed only then.
            anyBoost |= boost is not null;
            line.SetActive(true);
            // A null icon keeps the line's present one, so only the profit line is given a new
            // picture here. A null gain or boost hides its chip.
            line.SetValueBonusBoostAndIcon(
                GetValue(property),
                building is not null && showBonus ? GetBonus(building, property) : null,
                boost,
                property == BuildingProperty.Profit ? ProfitIcon() : null);
            // Comes after SetActive(true), because Style may hide the line again, as it does for
            // an upgrade reward without experience points.
            if (Style(line, property, building))
            {
                // Overwritten by each later line with advice: if both People and Employees fall
                // short, the one that comes later in the shown order opens.
                lastAdvised = line;
            }
        }

        // The level heads the gain column, which is hidden for a preview, so the 0 used without a
        // building is not seen.
        _infoContainer.ToggleBoostAndBonus(showBonus, building is not null && anyBoost, building?.NextUpgradeLevel ?? 0);
        if (triggerInfoLine && lastAdvised is not null)
        {
            AudioManager.PlayClip(Clip.ButtonClick);
            lastAdvised.ToggleTooltipTweener();
        }
    }

    // Gives the line its look and its advice; returns whether it has advice.
    private bool Style(InfoLine line, BuildingProperty property, Building? building)
    {
        switch (property)
        {
            case BuildingProperty.People:
                // A preview counts as fully housed, so it is neither red nor advised. A home with
                // 8 of 10 people is not.
                var housed = building is null || (building is ResidentialBuilding home && home.People == home.MaxPeople);
                SetLook(line, housed, UISpriteType.CitizensIcon, UISpriteType.NotEnoughCitizensIcon);
                if (!housed && LacksRoad(building))
                {
                    return AdviseRoad(line);
                }

                // Happiness is blamed only when it is below the housing: with happiness 90 and
                // housing 120 the player is sent to community buildings or decorations. With
                // happiness 120 the line stays red but offers no advice.
                return !housed && _gameState.GlobalHappiness.Value < _gameState.GlobalHousing.Value
                    ? Advise(line, "need_more_happiness_title", "need_more_happiness_description", BuildingType.Community, BuildingType.Decoration)
                    : NoAdvice(line);
            case BuildingProperty.Employees:
                // As for people, a preview counts as fully staffed.
                var staffed = building is null || (building is CommercialBuilding shop && shop.Employees == shop.MaxEmployees);
                SetLook(line, staffed, UISpriteType.JobsIcon, UISpriteType.NotEnoughEmployeesIcon);
                if (staffed)
                {
                    return NoAdvice(line);
                }

                // Nobody reaches a building off the roads, so more homes or more happiness would not bring anyone.
                if (LacksRoad(building))
                {
                    return AdviseRoad(line);
                }

                // Some homes stand empty. With population 80 and housing 100, a happiness of 70
                // leads to the happiness advice, while a happiness of 100 leads to the advice on
                // citizens.
                if (_gameState.GlobalPopulation.Value < _gameState.GlobalHousing.Value)
                {
                    return _gameState.GlobalHappiness.Value < _gameState.GlobalHousing.Value
                        ? Advise(line, "need_more_happiness_title", "need_more_happiness_description", BuildingType.Community, BuildingType.Decoration)
                        : Advise(line, "need_more_citizens_title", "need_more_citizens_description", BuildingType.Residential);
                }

                // Every home is full, so what helps is another home.
                return Advise(line, "need_more_houses_title", "need_more_citizens_description", BuildingType.Residential);
            case BuildingProperty.UpgradeReward:
                // Not IsMaxLevel: that is false for a building of a single level, whose only reward is its construction's.
                line.SetActive(
                    building is not null && building.CurrentLevel < building.BuildingProperties.MaximumLevel &&
                        (building.UpgradeReward?.Currencies.GetValue(CurrencyType.XP) ?? 0) > 0);
                return NoAdvice(line);
            case BuildingProperty.ExtraUpgradeReward:
                // FillProperties has just switched the line on, so a property list that names this
                // reward still does not show it.
                line.SetActive(false);
                return NoAdvice(line);
            default:
                // Resets style and throb, so that a stat without a notion of falling short has the
                // plain look.
                line.SetInfoAmountTextStyle(_optimalValueTextStyle);
                line.UpdateIconTweener(false);
                return NoAdvice(line);
        }
    }

    /// <summary>
    /// Sets icon, text colour and throb together. The throb is started only if it has stopped, so
    /// the refresh each second does not make it jump back to its beginning.
    /// </summary>
    private void SetLook(InfoLine line, bool optimal, UISpriteType optimalIcon, UISpriteType nonOptimalIcon)
    {
        line.SetIcon(UISpriteAssetCollection.GetAsset(optimal ? optimalIcon : nonOptimalIcon));
        line.SetInfoAmountTextStyle(optimal ? _optimalValueTextStyle : _nonOptimalValueTextStyle);
        line.UpdateIconTweener(!optimal);
    }

    /// <summary>
    /// Clearing the action makes the icon unclickable and closes advice that is open or opening, so
    /// a tooltip goes away on the refresh after its cause is gone. Returns false so that Style can
    /// return the call directly.
    /// </summary>
    private static bool NoAdvice(InfoLine line)
    {
        line.SetTooltip(null, null, null, null);
        return false;
    }

    /// <summary>
    /// The button's label and its action come from the same pick: "show_me" when the warehouse
    /// holds a fitting building, "to_card_packs" when it does not. Returns true, which tells
    /// FillProperties that this line can open its advice.
    /// </summary>
    private bool Advise(InfoLine line, string titleKey, string descriptionKey, params BuildingType[] kinds)
    {
        var offered = FindHelpfulBuilding(kinds);
        line.SetTooltip(
            Localization.Key(titleKey),
            Localization.Key(descriptionKey),
            Localization.Key(offered is null ? "to_card_packs" : "show_me"),
            () => ShowHelp(offered));
        return true;
    }

    /// <summary>
    /// False for a preview and for buildings that need no road, so they go on to the other advice.
    /// </summary>
    private static bool LacksRoad(Building? building) => building is { BuildingProperties.CheckForRoad: true, HasRoad: false };

    // As the building's own missing-road sign does, this opens the road tools.
    private bool AdviseRoad(InfoLine line)
    {
        line.SetTooltip(Localization.Key("no_road_title"), Localization.Key("no_road_description"), Localization.Key("roads"), () =>
        {
            _popupManager.RequestInActiveSequence(new RoadSelectionPopupRequest());
            _closePopup();
        });
        return true;
    }

    /// <summary>
    /// Looks through the warehouse for buildings of the wanted kinds that the current island group
    /// has a place for, and picks one at random. Null when there are none, which Advise and
    /// ShowHelp take as a reason to offer card packs instead.
    /// </summary>
    private BuildingProperties? FindHelpfulBuilding(BuildingType[] kinds)
    {
        var group = _islandsManager.CurrentIslandGroup;
        var candidates = _buildingWarehouseManager.FindBuildings(slot =>
            kinds.Contains(slot.BuildingProperties.BuildingType) && group.HasPlaceFor(slot.BuildingProperties));
        return candidates.PickRandom()?.BuildingProperties;
    }

    /// <summary>
    /// Opens the card pack tab of the shop for null, otherwise the building collection with that
    /// one building, and closes the popup that holds the stats.
    /// </summary>
    private void ShowHelp(BuildingProperties? offered)
    {
        _popupManager.RequestInActiveSequence(offered is null
            ? new ShopPopupRequest(ShopMenuTabs.CardPacks)
            : new BuildingCollectionPopupRequest([offered]));
        _closePopup();
    }

    /// <summary>
    /// A shop may earn another currency than the line's default picture shows. For other buildings
    /// the null leaves the line's picture alone.
    /// </summary>
    private Sprite? ProfitIcon() => _buildingProperties is CommercialBuildingProperties commercial
        ? CurrencySpriteAssetCollection.GetCurrencySprite(commercial.ProfitCurrencyType.ToCurrencyType(), CurrencySpriteSize.Smallest)
        : null;

    /// <summary>
    /// Arms for a placed building read its current figures, and arms with a null building read
    /// index 0, the first level: a home with 8 of 10 people gives "8/10", its preview just "10" if
    /// that is the first level's number. The landmark arm for the boost percentage must stay above
    /// the one for Building, which would otherwise match landmarks too. Null ends as an empty
    /// value.
    /// </summary>
    private ILocalizedString? GetValue(BuildingProperty property) => (_building, _buildingProperties, property) switch
    {
        (ResidentialBuilding home, _, BuildingProperty.People) => Fraction(home.People, home.MaxPeople),
        (null, ResidentialBuildingProperties home, BuildingProperty.People) => Localization.Integer(home.PeoplePerLevel[0]),
        (CommercialBuilding shop, _, BuildingProperty.Employees) => Fraction(shop.Employees, shop.MaxEmployees),
        (null, CommercialBuildingProperties shop, BuildingProperty.Employees) => Localization.Integer(shop.EmployeesPerLevel[0]),
        (CommercialBuilding shop, _, BuildingProperty.Profit) => Localization.Integer(shop.CurrentProfit.GetValue(shop.CommercialProperties.ProfitCurrencyType)),
        (null, CommercialBuildingProperties shop, BuildingProperty.Profit) => Localization.Integer(shop.ProfitPerLevel[0].GetValue(shop.ProfitCurrencyType)),
        (CommercialBuilding shop, _, BuildingProperty.TimeUntilProfit) => Localization.FullTimeSpan(TimeSpan.FromSeconds(shop.ProfitTimeLeft)),
        (null, CommercialBuildingProperties shop, BuildingProperty.TimeUntilProfit) =>
            Localization.FullTimeSpan(TimeSpan.FromSeconds(shop.ProfitDurationSecondsPerLevel[0])),
        (HappinessBuilding fun, _, BuildingProperty.Happiness) => Localization.Integer(fun.Happiness),
        (null, HappinessBuildingProperties fun, BuildingProperty.Happiness) => Localization.Integer(fun.HappinessPerLevel[0]),
        (_, var any, BuildingProperty.ConstructionReward) => Localization.Integer(any.ConstructionReward.Value),
        (Building { UpgradeReward: { } reward }, _, BuildingProperty.UpgradeReward) => Localization.Integer(reward.Currencies.GetValue(CurrencyType.XP)),
        (LandmarkBuilding landmark, _, BuildingProperty.BoostPercentage) => Localization.Percentage(landmark.BoostPercentage),
        (Building other, _, BuildingProperty.BoostPercentage) => Localization.Percentage(other.ClampedBoostPercentage),
        (null, LandmarkBuildingProperties landmark, BuildingProperty.BoostPercentage) => Localization.Percentage(landmark.BoostPercentagePerLevel[0]),
        (LandmarkBuilding landmark, _, BuildingProperty.BoostReach) => Localization.Integer(landmark.BoostTiles),
        (null, LandmarkBuildingProperties landmark, BuildingProperty.BoostReach) => Localization.Integer(landmark.BoostTilesPerLevel[0]),
        _ => null,
    };

    /// <summary>
    /// What the next level adds, as "plus" texts. Gains of zero or less give null and so no chip;
    /// the profit time has its own guard because it is formatted as a time span and cannot go
    /// through Plus.
    /// </summary>
    private static ILocalizedString? GetBonus(Building building, BuildingProperty property) => (building, property) switch
    {
        (ResidentialBuilding home, BuildingProperty.People) => Plus(home.ExtraPeopleNextLevel),
        (CommercialBuilding shop, BuildingProperty.Employees) => Plus(shop.ExtraEmployeesNextLevel),
        (CommercialBuilding shop, BuildingProperty.Profit) => Plus(shop.ExtraProfitNextLevel.GetValue(shop.CommercialProperties.ProfitCurrencyType)),
        (CommercialBuilding shop, BuildingProperty.TimeUntilProfit) when shop.ExtraProfitTimeNextLevel > 0 =>
            Localization.Format(Localization.Key("plus"), Localization.TimeSpan(TimeSpan.FromSeconds(shop.ExtraProfitTimeNextLevel))),
        (HappinessBuilding fun, BuildingProperty.Happiness) => Plus(fun.ExtraHappinessNextLevel),
        (LandmarkBuilding landmark, BuildingProperty.BoostPercentage) => Plus(landmark.ExtraBoostPercentageNextLevel),
        (LandmarkBuilding landmark, BuildingProperty.BoostReach) => Plus(landmark.ExtraBoostTilesNextLevel),
        _ => null,
    };

    /// <summary>
    /// What a boost adds is the boosted figure less the unboosted one: 12 places against 10 give a
    /// gain of 2. Profit is rounded with halves going to the even neighbour, so 0.5 becomes 0 and
    /// shows no chip. Other properties give null and so do not bring up the boost column.
    /// </summary>
    private static ILocalizedString? GetBoost(Building building, BuildingProperty property) => (building, property) switch
    {
        (ResidentialBuilding home, BuildingProperty.People) => Plus(home.MaxPeople - home.UnboostedMaxPeople),
        (CommercialBuilding shop, BuildingProperty.Employees) => Plus(shop.MaxEmployees - shop.UnboostedMaxEmployees),
        (CommercialBuilding shop, BuildingProperty.Profit) => Plus((long)Math.Round(
            (float)(shop.CurrentProfit - shop.UnboostedCurrentProfit)!.GetValue(shop.CommercialProperties.ProfitCurrencyType),
            MidpointRounding.ToEven)),
        (HappinessBuilding fun, BuildingProperty.Happiness) => Plus(fun.Happiness - fun.UnboostedHappiness),
        _ => null,
    };

    /// <summary>
    /// Null for zero and below, which callers pass on to hide the chip instead of showing an empty
    /// gain.
    /// </summary>
    private static ILocalizedString? Plus(long amount) =>
        amount > 0 ? Localization.Format(Localization.Key("plus"), Localization.Integer(amount)) : null;

    /// <summary>
    /// The pattern is written out here and not looked up by key; the two numbers are still
    /// localized.
    /// </summary>
    private static ILocalizedString Fraction(int value, int total) =>
        Localization.Format("{0}/{1}", Localization.Integer(value), Localization.Integer(total));
}
