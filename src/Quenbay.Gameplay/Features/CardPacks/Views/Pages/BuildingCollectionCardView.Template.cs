using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Views.Cards;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Pages;

public sealed partial class BuildingCollectionCardView : ITemplated
{
    private const float CardScale = 1.64f;
    private const float CountsHeight = 84;
    private const float ButtonHeight = 140;

    /// <summary>How far down the card, its counts and its button reach; the cell below them is free.</summary>
    public const float ContentHeight = (BuildingCardView.Height * CardScale) + CountsHeight + ButtonHeight + (2 * Space.Small);

    public Widget Build()
    {
        var card = Stack(Embed(out _buildingCardView).Scale(CardScale).OnClick(OnCardClicked))
            .Size(BuildingCardView.Width * CardScale, BuildingCardView.Height * CardScale)
            .Ref(out _cardHolder);
        var counts = Row(
                Count("crane", out _buildCountText),
                Count("cards", out _collectionCountText),
                Count("warehouse", out _storedCountText))
            .Gap(Space.Tiny).Height(CountsHeight);
        var button = Button(ButtonStyleType.Large_Rectangle_Blue, OnButtonClicked, Label().Font(FontSize.Size58).Ref(out _buttonText))
            .Named("card_button").Width(440).Height(ButtonHeight).Ref(out _button).Ref(out _buildButtonMask);
        return Column(card, counts, button).Named(nameof(BuildingCollectionCardView)).Gap(Space.Small).Align(TextAnchor.UpperCenter)
            .Size(560, 1100).Ref(out _fullItemMask);
    }

    // Three counts share the card's width: small icons and gaps leave their figures room for two digits at full size.
    private static Widget Count(string icon, out VorrText amount) =>
        Pill(Icon(icon, 54), Outlined(size: FontSize.Size58).Ref(out amount)).Gap(Space.Tiny).Height(76).MinWidth(150);
}
