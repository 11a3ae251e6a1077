using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Cards;

public sealed partial class BuildingCardView : ITemplated
{
    private const int MaxStars = 5;

    /// <summary>How far the card's number stands in from the card's right edge, its frame's rim and a margin.</summary>
    internal const float NumberInset = 34;

    public Widget Build()
    {
        var stars = Row(Enumerable.Range(0, MaxStars).Select(_ => Icon("star", 40))).Gap(-6).Height(40)
            .On(TextAnchor.LowerCenter, 0, 142);
        _stars = [.. stars.Owner.GetAllInChildren<Image>()];
        return Stack(
                Embed(out _background),
                Embed(_buildingImage = new BuildingCardBuildingImage(Width - 40, 250)).On(TextAnchor.MiddleCenter, 0, 62),
                Embed(out _effects),
                Embed(out _frame),
                stars,
                Outlined().Font(FontSize.Size44).Size(Width - 44, 52).On(TextAnchor.LowerCenter, 0, 100).Ref(out _nameText),
                // The number keeps a margin inside the frame's rim, so that it does not touch it on a card turned aslant.
                Caption().Points(34).Tint(Palette.Ink).Size(90, 40).At(TextAnchor.LowerRight, -NumberInset, 20).Align(TextAnchor.MiddleRight)
                    .Ref(out _numberText),
                Icon(50).At(TextAnchor.LowerLeft, 18, 14).Ref(out _typeImage),
                Icon(64).At(TextAnchor.UpperLeft, 14, -38).Ref(out _chapterImage),
                Icon(58).At(TextAnchor.UpperRight, -14, -38).Ref(out _albumImage),
                Embed(_rarityBadge = new BuildingLevelView(64)).At(TextAnchor.LowerCenter, 0, 8),
                Chip(Tone.Grey, Label().Upper().Ref(out _rarityText)).MinWidth(150).Height(52).On(TextAnchor.UpperCenter, 0, 4)
                    .Ref(out _rarityTab))
            .Named(nameof(BuildingCardView)).Size(Width, Height).Blocking();
    }
}
