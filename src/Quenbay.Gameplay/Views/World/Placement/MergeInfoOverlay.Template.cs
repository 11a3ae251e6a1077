using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Layout;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Placement;

// A card over the dragged building: the level it merges to, a line for each statistic, the reward, the experience bonus.
public sealed partial class MergeInfoOverlay
{
    private const float CardWidth = 540;
    private const float IconSize = 56;
    private const float ValueWidth = 150;
    private const float ColumnWidth = 120;

    // TODO(InfoContainer): the statistics block of the building popup should take the place of these lines once it is built.
    private readonly Dictionary<BuildingProperty, StatLine> _lines = [];

    protected override Widget BuildContent()
    {
        var lines = Column().Gap(0);
        foreach (var (property, icon) in LineIcons)
        {
            lines.Add(Line(property, icon));
        }

        var card = Card(
                Tone.Paper,
                Column(
                    Row(
                        Embed(_buildingLevelView = new BuildingLevelView(84)),
                        Outlined("merge_info_title", FontSize.Size44).Fill(),
                        Chip(Tone.Purple, Icon("star", 44), Outlined().Ref(out VorrText xpText)).Ref(out SceneObject xpBadge))
                        .Gap(Space.Small).Align(TextAnchor.MiddleLeft),
                    Inset(
                        Column(
                            Row(
                                Gap(IconSize + ValueWidth),
                                Caption().Width(ColumnWidth).Ref(out VorrText bonusLevel).Ref(out SceneObject bonusTitle),
                                Icon("boost", 44).Ref(out SceneObject boostTitle))
                                .Gap(Space.Small).Align(TextAnchor.MiddleLeft).Height(44),
                            lines)
                            .Gap(Space.Tiny).Pad(Space.Small, Space.Small))
                        .Ref(out RectTransform mask),
                    Row(
                        Caption("merge_info_reward").Fill(),
                        Embed(_buildingReward = new BuildingImage(150, 110, BuildingImageParts.None)))
                        .Gap(Space.Small).Align(TextAnchor.MiddleLeft).Ref(out SceneObject rewardContainer))
                    .Gap(Space.Small))
            .With(_canvas = new Canvas { OverrideSorting = true, SortingLayer = SortingLayers.Overlays })
            .Width(CardWidth)
            .At(TextAnchor.UpperCenter, 0, Space.Small);

        // The card stands on top of the lifted building, clear of it.
        card.Rect.Pivot = new Vector2(0.5f, 0);
        (_bonusColumnTitle, _bonusLevelText, _boostColumnTitle, _tutorialMask) = (bonusTitle, bonusLevel, boostTitle, mask);
        (_extraXPBadges, _extraXPBadgeTexts, _buildingRewardContainer) = ([xpBadge], [xpText], rewardContainer);
        return card;
    }

    private static IEnumerable<(BuildingProperty Property, string Icon)> LineIcons =>
    [
        (BuildingProperty.People, "citizens"),
        (BuildingProperty.Employees, "jobs"),
        (BuildingProperty.Profit, "clock"),
        (BuildingProperty.UpgradeReward, "star"),
        (BuildingProperty.TimeUntilProfit, "hourglass"),
        (BuildingProperty.Happiness, "happiness"),
        (BuildingProperty.ConstructionReward, "build"),
        (BuildingProperty.BoostPercentage, "boost"),
        (BuildingProperty.BoostReach, "size"),
        (BuildingProperty.ExtraUpgradeReward, "upgrade"),
    ];

    private Widget Line(BuildingProperty property, string icon)
    {
        var row = Row(
                Icon(icon, IconSize).Ref(out Image picture),
                Outlined(size: FontSize.Size36).Width(ValueWidth).Ref(out VorrText value),
                Outlined(size: FontSize.Size36, tone: Tone.Green).Width(ColumnWidth).Ref(out VorrText bonus),
                Outlined(size: FontSize.Size36, tone: Tone.Purple).Width(ColumnWidth).Ref(out VorrText boost))
            .Gap(Space.Small).Align(TextAnchor.MiddleLeft)
            .Named(property.ToString());
        var pulse = row.Owner.Add(Motion.Throb(picture.Transform));
        var hasBonus = property is not (BuildingProperty.UpgradeReward or BuildingProperty.ExtraUpgradeReward or BuildingProperty.ConstructionReward);
        _lines[property] = new StatLine(row.Owner, picture, value, bonus, boost, pulse) { HasBonus = hasBonus };
        return row;
    }

    /// <summary>One statistic: its icon, its value, what the merge adds and what boosts add.</summary>
    private sealed record StatLine(SceneObject Root, Image Icon, VorrText Value, VorrText Bonus, VorrText Boost, Tweener IconTweener)
    {
        /// <summary>Rewards are the same at every level, so their lines have nothing to add for the merge.</summary>
        public bool HasBonus { get; init; } = true;

        public void SetActive(bool active) => Root.SetActive(active);

        public void SetValueBonusBoostAndIcon(ILocalizedString? value, ILocalizedString bonus, ILocalizedString? boost, Sprite? icon)
        {
            Value.LocalizedString = value ?? Localization.EmptyLocalizedString;
            Bonus.LocalizedString = HasBonus ? bonus : Localization.EmptyLocalizedString;
            Boost.LocalizedString = boost ?? Localization.EmptyLocalizedString;
            SetIcon(icon);
        }

        /// <summary>A missing sprite leaves the icon as it is.</summary>
        public void SetIcon(Sprite? icon)
        {
            if (icon is not null)
            {
                Icon.Sprite = icon;
            }
        }

        public void UpdateIconTweener(bool play)
        {
            if (play)
            {
                IconTweener.PlayIfStopped();
            }
            else
            {
                IconTweener.StopAndReset();
            }
        }

        public void ShowColumns(bool showBonus, bool showBoost)
        {
            Bonus.Owner.SetActive(showBonus);
            Boost.Owner.SetActive(showBoost);
        }

        public void ResetTooltipTweener() => IconTweener.StopAndReset();
    }
}
