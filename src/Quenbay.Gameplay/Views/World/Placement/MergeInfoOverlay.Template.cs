using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Placement;

// A card over the dragged building: the level it merges to, a line for each statistic, the reward, the experience bonus.
public sealed partial class MergeInfoOverlay
{
    private const float CardWidth = 1000;
    private const float CardScale = 1.05f;
    private const float CardLift = Space.Small;

    /// <summary>How high, in pixels, the card's smallest words, the names of its lines, are drawn at the least.</summary>
    private const float LeastCaptionPixels = 12;

    // Room left between the card and the HUD, wide enough for a tutorial's frame around the card's lines.
    private const float CoverGap = Space.Large;
    private const int MaxCoversPassed = 8;

    /// <summary>In pixels, beyond the gap, that the card keeps from a part of the HUD it clears.</summary>
    private const float RoundingSlack = 0.5f;

    protected override Widget BuildContent()
    {
        var card = Card(
                Tone.Paper,
                Column(
                    Row(
                        Embed(_buildingLevelView = new BuildingLevelView(140)),
                        Outlined("merge_info_title", FontSize.Size58).Fill(),
                        Chip(Tone.Purple, Icon("star", 44), Outlined().Ref(out VorrText xpText)).Ref(out SceneObject xpBadge))
                        .Gap(Space.Small).Align(TextAnchor.MiddleLeft),
                    Embed(_infoContainer).Ref(out RectTransform mask),
                    Row(
                        Caption("merge_info_reward").Fill(),
                        Embed(_buildingReward = new BuildingImage(220, 170, BuildingImageParts.None)))
                        .Gap(Space.Small).Align(TextAnchor.MiddleLeft).Ref(out SceneObject rewardContainer))
                    .Gap(Space.Small))
            .With(_canvas = new Canvas { OverrideSorting = true, SortingLayer = SortingLayers.Overlays })
            .Width(CardWidth)
            .At(TextAnchor.UpperCenter, 0, CardLift)
            .Scale(CardScale)
            .Ref(out _card);

        // The card stands on top of the lifted building, clear of it. It pops in from there with what holds it, which leaves the
        // card's own scale free to grow where the view draws it too small to read.
        card.Rect.Pivot = new Vector2(0.5f, 0);
        var holder = Stack(card).Stretch();
        holder.Rect.Pivot = new Vector2(0.5f, 1);
        _tutorialMask = mask;
        (_extraXPBadges, _extraXPBadgeTexts, _buildingRewardContainer) = ([xpBadge], [xpText], rewardContainer);
        return holder;
    }
}
