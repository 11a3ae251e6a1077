/*
 * Presents one unlocked island with its picture, the emblem and name of its game origin, and a
 * banner with its number. Build creates the widgets and their tweens once, Initialize keeps the
 * islands manager, and each Open fills the widgets from the request and replays the tweens. Open
 * casts the request, so it accepts only an IslandUnlockedPopupRequest.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.UI.Tweens;
using Quenbay.Gameplay.World.Islands;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Messages;

/// <summary>Shows the island that the player's new level has opened.</summary>
public sealed class IslandUnlockedPopup : Popup
{
    /// <summary>
    /// Filled in Build and replayed by each Open, so the motions start over whenever the popup is
    /// shown again.
    /// </summary>
    private readonly List<Tweener> _tweeners = [];
    private Image _islandImage = null!;
    private Image _islandLogoImage = null!;
    private VorrText _bannerText = null!;
    private VorrText _originText = null!;
    private IslandsManager _islandsManager = null!;

    public override string AnalyticsScreenName => ScreenView.IslandUnlocked;

    /// <summary>The picture of an island, by its identifier.</summary>
    public static Sprite IslandSprite(IslandId islandId) => SpriteLibrary.Get($"icons/island{(int)islandId + 1}");

    public override void Initialize(Model model, PopupViewModel viewModel)
    {
        base.Initialize(model, viewModel);
        _islandsManager = model.Game!.IslandsManager;
    }

    public override void Open(PopupRequest request)
    {
        base.Open(request);
        var islandId = ((IslandUnlockedPopupRequest)request).IslandId;
        var origin = GameOriginAssetCollection.GetAsset(_islandsManager.GetIslandGameOrigin(islandId));
        _islandImage.Sprite = IslandSprite(islandId);
        // An origin without an asset clears the logo and the text, so nothing remains from an
        // island shown earlier.
        _islandLogoImage.Sprite = origin?.Icon;
        _originText.LocalizedString = origin?.LocalizationKey ?? Localization.EmptyLocalizedString;
        // The inner format names the island and the outer one says that it is unlocked.
        // Identifiers count from zero but players see them from one: value 2 reads as 3 here, and
        // IslandSprite loads icons/island3 for it.
        _bannerText.LocalizedString = Localization.Format(
            Localization.Key("x_unlocked"), Localization.Format(Localization.Key("quenbay_x"), Localization.Integer((int)islandId + 1)));
        _tweeners.ForEach(tweener => tweener.PlayFromStart());
    }

    protected override Widget Build()
    {
        var island = Icon(560).On(TextAnchor.MiddleCenter, 0, 10).Ref(out _islandImage);
        _tweeners.Add(Motion.Bob(island.Rect));
        var emblem = Stack(Glyph(Skin.Rosette, 190), Icon(120).Ref(out _islandLogoImage)).Size(190)
            .On(TextAnchor.UpperRight, -20, -20).Rotate(10);
        _tweeners.Add(Motion.Pop(emblem));
        // The title is null because Open writes the banner text, and with closable false the green
        // button is the control given here for closing.
        return Dialog(title: null, ribbon: Tone.Orange, closable: false, content: Column(
            Portrait(FrameGradientType.Blue, Sparkles(), island, emblem).Size(900, 620),
            Heading().Ref(out _originText),
            Paragraph("island_unlocked_invitation").Width(1000),
            GreenButton("island_unlocked_go", OnCloseClicked)))
            .Ref(out _bannerText);
    }
}
