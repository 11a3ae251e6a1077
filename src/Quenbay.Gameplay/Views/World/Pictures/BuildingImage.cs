/*
 * Fits a sprite into the box, lays an animated part over it if the art has one, and lets each
 * registered component decide whether to show itself. Build must run before Initialize, since it
 * creates the main image and the root that are written to here. Initialize can be called again for
 * another picture, because it first removes the old moving part and resets the image. The overload
 * for a bare sprite has no art to look up, so it adds no dyes and no moving part.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Foundation.Collections;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Buildings.Locks;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures.Parts;
using Quenbay.Gameplay.Views.World.Renderers;
using Quenbay.Gameplay.Views.World.Tiles;

namespace Quenbay.Gameplay.Views.World.Pictures;

/// <summary>A building, or any other reward, as a picture in the interface, fitted into a box and decorated with badges.</summary>
public sealed partial class BuildingImage(
    float width = BuildingImage.DefaultMaxImageWidth,
    float height = BuildingImage.DefaultMaxImageWidth,
    BuildingImageParts parts = BuildingImageParts.Ground) : Component, ITemplated
{
    public const float DefaultMaxImageWidth = 288;

    public static readonly Color SilhouetteColor = ILevelLockedBuilding.SilhouetteColor;

    // Beyond this a small building is only a blur.
    private const float MaxUpscale = 2;

    /// <summary>
    /// Filled by the parts made in Build and by AddComponent; a component added after Initialize
    /// stays as it is until the next call.
    /// </summary>
    private readonly List<BuildingImageComponent> _components = [];
    private readonly List<ChildImage> _animations = [];
    private RectTransform _buildingRoot = null!;
    private Image _mainImage = null!;

    public bool AllowUpscale { get; init; } = true;

    public Image MainImage => _mainImage;

    public IReadOnlyList<ChildImage> Animations => _animations;

    /// <summary>
    /// A paused moving part counts as well.
    /// </summary>
    public bool HasAnimations => _animations.Count > 0;

    /// <summary>Lets something outside the picture, such as its frame, follow it.</summary>
    public void AddComponent(BuildingImageComponent component) => _components.Add(component);

    public void Initialize(
        BaseBuildingProperties baseBuildingProperties,
        MaterialType materialType = MaterialType.UIClip,
        Color? mainImageColorOverride = null,
        MaterialType specialComponentMaterialType = MaterialType.UIClip,
        float maxImageWidth = float.MaxValue,
        bool hasSale = false,
        bool showSpecialComponents = true,
        BuildingDyeData? buildingDyeData = null,
        bool playAnimations = true)
    {
        // Checked before anything is touched, so on an error the previous picture stays as it was.
        if (materialType == MaterialType.None || specialComponentMaterialType == MaterialType.None)
        {
            var argument = materialType == MaterialType.None ? nameof(materialType) : nameof(specialComponentMaterialType);
            Log.Error($"{argument} cant be `None` for `BuildingImage` of '{baseBuildingProperties.BaseKey}'");
            return;
        }

        var art = BuildingsAssetCollection.GetArt(baseBuildingProperties);
        var size = SetMainImage(art.Sprite, materialType, mainImageColorOverride, maxImageWidth);
        if (art.MovingPart.Count > 0)
        {
            // Has to follow SetMainImage, which clears old parts and sets the material and colour
            // copied here, and to precede Decorate, where the animation icon reads HasAnimations.
            AddMovingPart(art, playAnimations);
        }

        if (baseBuildingProperties is BuildingProperties dyeable)
        {
            // Has to follow SetMainImage, which clears the image's material properties and would
            // wipe the dyes.
            SetMaterialColors(dyeable, buildingDyeData);
        }

        var material = specialComponentMaterialType.ToMaterial();
        // The size handed on is the fitted width, not the width of the box.
        Decorate(showSpecialComponents, component => component.SetBuildingProperties(baseBuildingProperties, hasSale, material, size));
    }

    public void Initialize(
        Sprite sprite,
        MaterialType materialType = MaterialType.UIClip,
        Color? mainImageColorOverride = null,
        MaterialType specialComponentMaterialType = MaterialType.UIClip,
        float maxImageWidth = float.MaxValue,
        bool showSpecialComponents = true)
    {
        SetMainImage(sprite, materialType, mainImageColorOverride, maxImageWidth);
        // Components hide themselves on SetImage unless they override it, as most decorations mean
        // nothing without a building.
        Decorate(showSpecialComponents, component => component.SetImage(specialComponentMaterialType.ToMaterial()));
    }

    /// <summary>
    /// Hides the decorations and drops the moving part but leaves the main image as it is; a later
    /// Initialize can bring the rest back.
    /// </summary>
    public void Deinitialize()
    {
        _components.ForEach(component => component.Disable());
        RemoveMovingParts();
    }

    /// <summary>The dyes show only with a colourable material.</summary>
    public void SetMaterialColors(BuildingProperties buildingProperties, BuildingDyeData? buildingDyeData) =>
        _mainImage.Properties.SetDyes(buildingProperties, buildingDyeData);

    private float SetMainImage(Sprite sprite, MaterialType materialType, Color? color, float maxWidth)
    {
        RemoveMovingParts();
        _mainImage.Sprite = sprite;
        _mainImage.Material = materialType.ToMaterial();
        _mainImage.Color = color ?? Color.White;
        _mainImage.Properties.Clear();

        var aspect = sprite.Size.X / sprite.Size.Y;
        // A region 100 wide at one pixel per unit counts as 200, or 400 with upscaling allowed.
        var naturalWidth = sprite.Region.Width * (sprite.PixelsPerUnit == 1 ? 2 : 1) * (AllowUpscale ? MaxUpscale : 1);
        // The box's height is turned into a width so that one minimum covers every limit. With an
        // aspect of 2 and a natural width of 400, a 288 by 288 box allows min(288, 576), so the
        // picture becomes 288 by 144.
        var fitted = Math.Min(Math.Min(naturalWidth, maxWidth), Math.Min(width, height * aspect));
        _buildingRoot.SizeDelta = new Vector2(fitted, fitted / aspect);
        return fitted;
    }

    private void AddMovingPart(TileArt art, bool play)
    {
        var (whole, part) = (art.Sprite.Bounds, art.MovingPart[0].Bounds);
        var rect = RectTransform.Create("Moving part", _mainImage.Transform);
        // The anchors are fractions of the whole sprite, so the part keeps its place at any fitted
        // size: a part from -1 to 1 in a whole from -2 to 2 spans 0.25 to 0.75. The first frame's
        // bounds place all the frames.
        rect.Place((part.Min - whole.Min) / whole.Size, (part.Max - whole.Min) / whole.Size, Vector2.Zero, Vector2.Zero);

        // Material and colour are copied once, so a later change to the main image's colour has to
        // be made on Animations too.
        var image = rect.Owner.Add(new Image { Material = _mainImage.Material, Color = _mainImage.Color });
        var animation = rect.Owner.Add(new AnimatedSpriteImage(image, art.MovingPart) { FPS = TileArt.FramesPerSecond });
        var child = rect.Owner.Add(new ChildImage(image, animation));
        child.SetPaused(!play);
        _animations.Add(child);
    }

    private void RemoveMovingParts()
    {
        _animations.ForEach(part => part.Owner.DestroyNow());
        // Without this, HasAnimations would still report the previous picture's part.
        _animations.Clear();
    }

    /// <summary>
    /// Components decide for themselves what Disable does; BuildingImageImageMaterialSetter, for
    /// one, ignores it.
    /// </summary>
    private void Decorate(bool show, Action<BuildingImageComponent> decorate) =>
        _components.ForEach(show ? decorate : component => component.Disable());
}
