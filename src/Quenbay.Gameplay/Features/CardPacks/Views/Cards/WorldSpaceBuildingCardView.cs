/*
 * Turns a card by holding its face and its back in separate perspective groups and showing at most
 * one of them. Whoever animates the card sets Flip and Tilt; OnLateUpdate copies them to both
 * groups and switches the sides. Initialize fills the face and the back's emblem and puts the card
 * face down, ready to be turned.
 */
using Quenbay.Engine.Solids;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Album;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.CardPacks.Views.Cards;

/// <summary>A card in the opening scene: two one-sided faces half a turn apart, which turn in perspective.</summary>
public sealed class WorldSpaceBuildingCardView : Component, ITemplated
{
    private const float EyeDistance = 1800;

    private BuildingCardView _cardView = null!;
    private PerspectiveGroup _front = null!;
    private PerspectiveGroup _back = null!;
    private Image _backImage = null!;
    private Image _backEmblem = null!;
    private SceneObject _newCardBanner = null!;

    /// <summary>Degrees about the vertical axis: 0 shows the face, 180 the back.</summary>
    public float Flip { get; set; } = 180;

    /// <summary>Degrees of tilt towards or away from the viewer.</summary>
    public float Tilt { get; set; }

    /// <summary>Cards that come later lie on top of earlier ones.</summary>
    public int SortingOrder
    {
        // Both sides get the same order, so the card keeps its place in the pile when it turns
        // over.
        set => (_front.SortingOrder, _back.SortingOrder) = (value, value);
    }

    public Widget Build()
    {
        var face = Stack(
            Embed(out _cardView),
            Chip(Tone.Red, Label("new_card").Upper()).Height(56).Rotate(14).On(TextAnchor.UpperRight, -6, -104).Ref(out _newCardBanner));
        var back = Stack(
            Picture(CardSprites.Back, BuildingCardView.Width, BuildingCardView.Height).Ref(out _backImage),
            Icon(130).On(TextAnchor.MiddleCenter).Ref(out _backEmblem));
        return Stack(
                Side("Front", face, out _front),
                Side("Back", back, out _back))
            .Named(nameof(WorldSpaceBuildingCardView)).Size(BuildingCardView.Width, BuildingCardView.Height);
    }

    public void Initialize(BuildingCardCollectionCard card, PopupManager popupManager)
    {
        _cardView.Initialize(card, popupManager, owned: true);
        _backEmblem.Sprite = GameOriginAssetCollection.GetAsset(card.BuildingProperties.GameOrigin)?.Icon;
        // The banner marks a card whose sticker place in the album is still empty.
        _newCardBanner.SetActive(card.StickerState == StickerState.Empty);
        _backImage.Color = Color.White;
        Flip = 180;
        // Applied at once rather than at the next late update, so that a reused card does not show
        // the side and angle it had before.
        OnLateUpdate();
    }

    public void Deinitialize() => _cardView.Deinitialize();

    protected override void OnLateUpdate()
    {
        // The cosine is 1 when the face is towards the viewer and -1 when the back is. At 90
        // degrees it is almost zero, within the margin of 1e-4 below, and both sides are hidden
        // while the card stands edge on. The back is turned by a further 180 degrees, so at a Flip
        // of 180 it stands at 360 and reads the right way round.
        var facing = MathF.Cos(Flip * MathF.PI / 180);
        (_front.Yaw, _front.Pitch) = (Flip, Tilt);
        (_back.Yaw, _back.Pitch) = (Flip + 180, -Tilt);
        SetShown(_front.Owner, facing > 1e-4f);
        SetShown(_back.Owner, facing < -1e-4f);
    }

    // The group must stand above the canvas that it turns.
    private static Widget Side(string name, Widget content, out PerspectiveGroup group) =>
        Stack(WorldCanvas(content.Size(BuildingCardView.Width, BuildingCardView.Height), sortingLayer: 0))
            .Named(name).With(group = new PerspectiveGroup { EyeDistance = EyeDistance });

    /// <summary>
    /// Runs for both sides at every late update, so it touches the object only when its state
    /// really changes. The side is a child, and hiding it does not stop this component.
    /// </summary>
    private static void SetShown(SceneObject side, bool shown)
    {
        if (side.ActiveSelf != shown)
        {
            side.SetActive(shown);
        }
    }
}
