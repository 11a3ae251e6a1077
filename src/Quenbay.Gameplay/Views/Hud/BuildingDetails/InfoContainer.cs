/*
 * Owns one InfoLine for each known stat and lets callers reach it by its BuildingProperty. The
 * lines are created with the container and then reused: a caller hides them all, switches on and
 * fills those it wants, and sets the column headers last with ToggleBoostAndBonus. Calls about
 * tooltips are passed on to every line, shown or not, so a line that appears later already follows
 * them.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

/// <summary>The stat lines of the building popup in their fixed order, under the headers of the gain and boost columns.</summary>
public sealed class InfoContainer : Component, ITemplated
{
    private readonly InfoLine _people = Line("stat_people", UISpriteType.CitizensIcon);
    private readonly InfoLine _employees = Line("stat_jobs", UISpriteType.JobsIcon);
    /// <summary>
    /// Cash is just the starting picture; BuildingPopupStatsContainer replaces it with the currency
    /// that the shop earns.
    /// </summary>
    private readonly InfoLine _profit = new("stat_income", CurrencySpriteAssetCollection.GetCurrencySprite(CurrencyType.Cash));
    private readonly InfoLine _upgradeXp = new("stat_upgrade_reward", CurrencySpriteAssetCollection.GetCurrencySprite(CurrencyType.XP));
    private readonly InfoLine _timeToProfit = new("stat_collect_every", SpriteLibrary.Get("icons/clock"));
    private readonly InfoLine _happiness = Line("stat_happiness", UISpriteType.HappinessIcon);
    private readonly InfoLine _constructionXp = new("stat_construction_reward", CurrencySpriteAssetCollection.GetCurrencySprite(CurrencyType.XP));
    private readonly InfoLine _boostPercentage = new("stat_boost", SpriteLibrary.Get("icons/boost"));
    private readonly InfoLine _boostReach = new("stat_boost_reach", SpriteLibrary.Get("icons/expansion"));
    private readonly InfoLine _extraUpgradeReward = new("stat_extra_upgrade_reward", CurrencySpriteAssetCollection.GetCurrencySprite(CurrencyType.XP));
    private SceneObject _bonusContainer = null!;
    private SceneObject _boostContainer = null!;
    /// <summary>
    /// Refers to the same chip as _boostContainer, so the two have to be switched together.
    /// </summary>
    private SceneObject _boostTitleGO = null!;
    private VorrText _upgradeLevelText = null!;
    private SceneObject _columnHeaders = null!;

    /// <summary>
    /// For walking through the lines, not for their order on screen, which Build sets. A new stat
    /// has to be added here, in Build and in GetInfoLine: left out here, its line would not be
    /// hidden between buildings or counted.
    /// </summary>
    private IEnumerable<InfoLine> Lines =>
        [_people, _employees, _profit, _upgradeXp, _timeToProfit, _happiness, _constructionXp, _boostPercentage, _boostReach, _extraUpgradeReward];

    public Widget Build()
    {
        // The spacer takes the free room, so the two chips stand at the end of the row, over the
        // columns they name.
        var headers = Row(
                Spacer(),
                Chip(Tone.Green, Label().Ref(out _upgradeLevelText)).Ref(out _bonusContainer),
                Chip(Tone.Orange, Label("stat_boost_column")).Ref(out _boostContainer).Ref(out _boostTitleGO))
            .Gap(Space.Small).Height(60).Named("Columns").Ref(out _columnHeaders);

        // The order in which the lines stand; which of them show depends on the building. Lines that can fall short come first,
        // so that the empty middles of the lines below leave their advice room.
        return Column(
                headers,
                Embed(_people),
                Embed(_employees),
                Embed(_profit),
                Embed(_timeToProfit),
                Embed(_happiness),
                Embed(_boostPercentage),
                Embed(_boostReach),
                Embed(_upgradeXp),
                Embed(_constructionXp),
                Embed(_extraUpgradeReward))
            .Gap(Space.Small).Named(nameof(InfoContainer));
    }

    /// <summary>How many stat lines the building shows.</summary>
    public int ShownLineCount => Lines.Count(static line => line.Owner.ActiveSelf);

    /// <summary>
    /// Looks at the row's own flag, which stays set when a parent is hidden;
    /// BuildingPopupStatsContainer therefore checks itself first.
    /// </summary>
    public bool HasColumnHeaders => _columnHeaders.ActiveSelf;

    /// <summary>
    /// Null for a property without a line, which the fill of the stats takes as a reason to skip
    /// it.
    /// </summary>
    public InfoLine? GetInfoLine(BuildingProperty property) => property switch
    {
        BuildingProperty.People => _people,
        BuildingProperty.Employees => _employees,
        BuildingProperty.Profit => _profit,
        BuildingProperty.UpgradeReward => _upgradeXp,
        BuildingProperty.TimeUntilProfit => _timeToProfit,
        BuildingProperty.Happiness => _happiness,
        BuildingProperty.ConstructionReward => _constructionXp,
        BuildingProperty.BoostPercentage => _boostPercentage,
        BuildingProperty.BoostReach => _boostReach,
        BuildingProperty.ExtraUpgradeReward => _extraUpgradeReward,
        _ => null,
    };

    /// <summary>
    /// Switches off the lines but does not reset their tooltips, so the refresh each second does
    /// not count as closing the advice.
    /// </summary>
    public void HideAllLines()
    {
        foreach (var line in Lines)
        {
            line.SetActive(false);
        }
    }

    /// <summary>
    /// Closes the advice at once, without playing it backwards, and makes each line forget the
    /// place it had found for it.
    /// </summary>
    public void ResetTooltipTweeners()
    {
        foreach (var line in Lines)
        {
            line.ResetTooltipTweener();
        }
    }

    public void SetTooltipsAbovePopups(bool above)
    {
        foreach (var line in Lines)
        {
            line.SetTooltipAbovePopups(above);
        }
    }

    /// <summary>
    /// Gives the tooltips a fixed place beside their lines, unlike FindTooltipPlaces, which has
    /// each line search for one.
    /// </summary>
    public void OpenTooltipsBeside()
    {
        foreach (var line in Lines)
        {
            line.OpenTooltipBeside();
        }
    }

    /// <summary>
    /// Only hands over the function. Each line calls it later, after a layout pass with its tooltip
    /// active, so the surroundings are measured as they then stand.
    /// </summary>
    public void FindTooltipPlaces(Func<Transform, TooltipSurroundings> surroundings)
    {
        foreach (var line in Lines)
        {
            line.FindTooltipPlace(surroundings);
        }
    }

    public void ToggleBoostAndBonus(bool showBonus, bool showBoost) => ToggleBoostAndBonus(showBonus, showBoost, 0);

    /// <summary>
    /// bonusLevel is the level that the gains lead to: for a building at level 3 whose next level
    /// is 4, the chip names 4. It is written even when the gain column is hidden, where it is not
    /// seen.
    /// </summary>
    public void ToggleBoostAndBonus(bool showBonus, bool showBoost, int bonusLevel)
    {
        _bonusContainer.SetActive(showBonus);
        _upgradeLevelText.Owner.SetActive(showBonus);
        _boostContainer.SetActive(showBoost);
        _boostTitleGO.SetActive(showBoost);
        _upgradeLevelText.LocalizedString = Localization.Format(Localization.Key("level_x"), Localization.Integer(bonusLevel));
        // The row goes away when neither column is shown, so that it takes no height above the
        // lines.
        _columnHeaders.SetActive(showBonus || showBoost);
    }

    /// <summary>
    /// Looks up the shared sprite for an icon type; stats whose picture is a currency or a library
    /// sprite call the constructor directly.
    /// </summary>
    private static InfoLine Line(string captionKey, UISpriteType icon) => new(captionKey, UISpriteAssetCollection.GetAsset(icon));
}
