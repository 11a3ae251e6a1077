/*
 * Builds the widget tree that Initialize later fills. A box of the requested size holds the card
 * background, the rays and the badges. An inner root holds the shadow, the floor and the main
 * image, so that these three change size together when a picture is fitted. Each requested part
 * gets a hidden image and a component, registered so that it can be shown later.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures.Parts;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Pictures;

public sealed partial class BuildingImage
{
    /// <summary>
    /// The default width of 288 gives badges of about 69; boxes narrower than about 183 stay at 44,
    /// and those wider than 400 at 96.
    /// </summary>
    private float BadgeSize => Math.Clamp(width * 0.24f, 44, 96);

    public Widget Build()
    {
        var box = Stack().Size(width, height);
        AddPart(box, BuildingImageParts.CardBackground, () => Slot().Stretch(), image => new BuildingImageCardBackground(image));
        AddPart(box, BuildingImageParts.Rays, () => Sunburst(Color.Hex(0xFFF3B0, 0.8f), width * 1.1f), image => new BuildingImageRays(image));

        var building = Stack().Named("Building").Ref(out _buildingRoot);
        AddPart(building, BuildingImageParts.Shadow, () => Footprint("tiles/soft_diamond", 1.2f), image => new BuildingImageShadow(image));
        AddPart(building, BuildingImageParts.SurfaceFloor, () => Footprint("tiles/diamond", 1), image => new BuildingImageSurfaceFloor(image));
        // The main image depends on no flag, because Initialize writes to it whatever parts were
        // asked for.
        box.Add(building.Add(Slot().Stretch().Ref(out _mainImage)));

        AddBadge(box, BuildingImageParts.RarityIcon, TextAnchor.UpperLeft, image => new BuildingImageRarityIcon(image));
        AddBadge(box, BuildingImageParts.TypeIcon, TextAnchor.UpperRight, image => new BuildingImageTypeIcon(image));
        AddBadge(box, BuildingImageParts.SurfaceIcon, TextAnchor.LowerLeft, image => new BuildingImageSurfaceIcon(image));
        AddBadge(box, BuildingImageParts.GameIcon, TextAnchor.LowerRight, image => new BuildingImageGameIcon(image));
        AddBadge(box, BuildingImageParts.DyeableIcon, TextAnchor.MiddleRight, image => new BuildingImageDyeableIcon(image));
        AddBadge(box, BuildingImageParts.AnimationIcon, TextAnchor.MiddleLeft, image => new BuildingImageAnimationIcon(image, this));
        return box;
    }

    private static Widget Slot() => Stack().With(new Image { HidesWithoutSprite = true });

    // As wide as the building and standing on its front corner.
    private static Widget Footprint(string sprite, float scale)
    {
        var footprint = Stack().With(new Image { Sprite = SpriteLibrary.Get(sprite), PreserveAspect = true }).Scale(scale);
        footprint.Rect.Pivot = new Vector2(0.5f, 0);
        // Anchored along the parent's bottom edge, it takes the parent's width. The huge height
        // leaves the width as the only limit on the sprite, which keeps its aspect.
        footprint.Rect.Place(Vector2.Zero, Vector2.UnitX, Vector2.Zero, new Vector2(0, short.MaxValue));
        return footprint;
    }

    private void AddBadge(Widget box, BuildingImageParts part, TextAnchor corner, Func<Image, BuildingImageComponent> create) =>
        AddPart(box, part, () => Icon(BadgeSize).At(corner, 0, 0), create);

    private void AddPart(Widget parent, BuildingImageParts part, Func<Widget> build, Func<Image, BuildingImageComponent> create)
    {
        if (parts.HasFlag(part))
        {
            // Starts hidden, so nothing blank shows before the component has been given a picture.
            var widget = build().Named(part.ToString()).Ref(out Image image).Hidden();
            var component = create(image);
            parent.Add(widget.With(component));
            AddComponent(component);
        }
    }
}
