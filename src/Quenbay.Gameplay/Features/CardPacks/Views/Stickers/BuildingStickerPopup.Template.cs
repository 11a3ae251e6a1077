using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Stickers;

public sealed partial class BuildingStickerPopup
{
    protected override Widget Build()
    {
        var picture = Column(
                Portrait(FrameGradientType.Blue, Embed(_icon = new BuildingImage(440, 400, BuildingImageParts.Shadow))).Size(520, 470),
                Label().Font(FontSize.Size44).Height(60).Ref(out _subtitleLabel),
                Column().Gap(Space.Small).Width(520).Ref(out _statsContainer))
            .Gap(Space.Small).Align(TextAnchor.UpperCenter);

        var placed = Column(
                Heading("your_buildings").Height(70),
                ScrollRow().Height(300).Width(1000).Ref(out Engine.UI.Controls.ScrollView placedList))
            .Gap(Space.Small).Ref(out _placedBuildingsGO);
        _buildingCardParent = placedList.Content;
        var packs = Row(Embed(out _topCardPackItem), Embed(out _bottomCardPackItem)).Gap(Space.Large).Ref(out _cardPacksContainer);
        var merging = Row(
                Stack(Embed(_mergeBuildingImage = new BuildingImage(200, 200, BuildingImageParts.Shadow))).Size(220).Skin(Skin.Paper),
                Paragraph().Width(640).Ref(out _mergeLevelText))
            .Gap(Space.Medium).Ref(out _notInCardPacksContainer);
        var whereToFind = Heading("where_to_find").Height(70).Ref(out _whereToFindGO);
        var details = Column(
                Stack().Height(0).Ref(out _ownedGO),
                Stack().Height(0).Ref(out _notOwnedGO),
                placed,
                whereToFind,
                packs,
                merging,
                Caption().Font(FontSize.Size44).Width(1000).Height(70).Ref(out _notYetBuiltText))
            .Gap(Space.Medium).Align(TextAnchor.UpperCenter).Width(1040);

        return Dialog(title: null, content: Row(picture, details).Gap(Space.Large).Align(TextAnchor.UpperCenter), width: 1800)
            .Ref(out _titleLabel);
    }

    private void FillStats(IReadOnlyList<BuildingStat> stats)
    {
        foreach (var child in _statsContainer.Children.ToArray())
        {
            child.Owner.DestroyNow();
        }

        foreach (var stat in stats.Take(4))
        {
            var row = Row(Icon(StatIcon(stat.StatType), 72), Label().Align(TextAnchor.MiddleLeft).Fill().Text(stat.Text))
                .Skin(Skin.Inset).Pad(Space.Medium, 0).Height(88).Fill();
            row.Show(_statsContainer);
        }
    }

    private static string StatIcon(BuildingProperty property) => property switch
    {
        BuildingProperty.People => "citizens",
        BuildingProperty.Employees => "jobs",
        BuildingProperty.Profit => "cash",
        BuildingProperty.TimeUntilProfit => "clock",
        BuildingProperty.Happiness => "happiness",
        BuildingProperty.BoostPercentage or BuildingProperty.BoostReach => "boost",
        BuildingProperty.Size => "size",
        _ => "xp",
    };
}
