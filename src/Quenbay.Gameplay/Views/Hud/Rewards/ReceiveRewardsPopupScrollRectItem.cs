/*
 * Builds a simpler reward card with one picture and one text line, where a building picture and a
 * currency icon share the same place. Build fills the fields and must run before Initialize, which
 * shows one of the two pictures according to whether the data has a building. Both kinds use the
 * same text field, so its content is chosen from what the data offers.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Rewards.Views;
using Quenbay.Gameplay.UI.Scroll.Rewards;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Rewards;

/// <summary>One item of a reward: a building, or a currency with its amount.</summary>
public sealed class ReceiveRewardsPopupScrollRectItem : RewardScrollRectItem, ITemplated
{
    public const float ItemWidth = 256;

    private Image _icon = null!;
    private BuildingImage _buildingImage = null!;
    private SceneObject _sparkles = null!;
    private VorrText _text = null!;

    public Widget Build()
    {
        var card = Card(
                Tone.Blue,
                Stack(
                        Sunburst(Color.Hex(0xFFF3B0, 0.7f), 260),
                        Icon(170).On(TextAnchor.MiddleCenter).Ref(out _icon),
                        Embed(_buildingImage = new BuildingImage(210, 200)).On(TextAnchor.MiddleCenter),
                        Sparkles().Ref(out _sparkles))
                    .Size(220, 220),
                Outlined(size: FontSize.Size44).Wrap().Width(ItemWidth - (2 * Space.Medium)).Ref(out _text))
            .Gap(0).Size(ItemWidth - Space.Medium, 340).On(TextAnchor.MiddleCenter).Ref(out Transform scale);
        ScaleContainer = scale;
        SlideInTweener = Motion.Pop(card);
        return Stack(card).Named(nameof(ReceiveRewardsPopupScrollRectItem)).Size(ItemWidth, 360);
    }

    public void Initialize(RewardItemData data)
    {
        var isBuilding = data.BuildingProperties is not null;
        // The two pictures overlap, so they are switched as opposites.
        _buildingImage.Owner.SetActive(isBuilding);
        _icon.Owner.SetActive(!isBuilding);
        if (data.BuildingProperties is { } building)
        {
            _buildingImage.Initialize(building, maxImageWidth: 210);
        }
        else
        {
            _icon.Sprite = data.Sprite;
            // A colour tints the icon itself here. White multiplies to no change, so it shows the
            // sprite as drawn and also clears a tint from an earlier Initialize.
            _icon.Color = data.Color ?? Color.White;
        }

        _sparkles.SetActive(data.ShowParticles);
        // An explicit text wins. Data made from a building has a null Text and falls back to the
        // building's name; a currency without text gets the empty string rather than null.
        _text.LocalizedString = data.Text ?? (isBuilding ? data.BuildingProperties!.LocalizedName : Localization.EmptyLocalizedString);
    }
}
