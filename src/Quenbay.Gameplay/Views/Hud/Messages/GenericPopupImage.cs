/*
 * Shows one large picture out of three stacked candidates, with an optional background and a small
 * corner icon. Build creates all the candidates once, and ApplySettings then picks one through
 * TrySetLargeImage and ShowOnly, so Build must come first. If the settings describe no picture,
 * the whole view is hidden and the caller gets false.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.Hud.Money;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Messages;

/// <summary>The picture of a general popup: a sprite, a building or a paint, with a small icon on its corner.</summary>
public sealed class GenericPopupImage : Component, ITemplated
{
    private const float PictureSize = IconSettings.LargeIconMaxWidth;

    private Image _singleImage = null!;
    private PaintBucketView _paintBucketView = null!;
    private BuildingImage _buildingImage = null!;
    private Image _smallImage = null!;
    private SceneObject _background = null!;

    public Widget Build() =>
        Stack(
            Portrait(FrameGradientType.Blue).Stretch().Ref(out _background),
            Embed(_buildingImage = new BuildingImage(PictureSize, PictureSize * 0.92f)).Scale(1.3f),
            Embed(_paintBucketView = new PaintBucketView(PictureSize)),
            Icon(PictureSize).Scale(1.2f).Ref(out _singleImage),
            // On the corner at the end of the reading line, clear of the clock that leads a timer below it.
            Icon().OnReadingEnd(TextAnchor.LowerRight, -Space.Large, Space.Large).Ref(out _smallImage))
        .Size(440, 400);

    /// <summary>Returns whether there is a picture; without one the view hides.</summary>
    public bool ApplySettings(IconSettings? settings)
    {
        if (settings is null || !TrySetLargeImage(settings))
        {
            Owner.SetActive(false);
            return false;
        }

        Owner.SetActive(true);
        _background.SetActive(settings.ShowBackground);
        _smallImage.Owner.SetActive(settings.SmallIcon is not null);
        _smallImage.Sprite = settings.SmallIcon;
        // Width and height are clamped separately, so a tiny sprite grows to the minimum and a
        // large one shrinks to the maximum. Without an icon the size falls back from zero to the
        // minimum, which is not seen because the image is inactive.
        _smallImage.RectTransform.SizeDelta = Vector2.Clamp(
            settings.SmallIcon?.Region.Size ?? Vector2.Zero,
            new Vector2(IconSettings.SmallIconMinWidth, IconSettings.SmallIconMinHeight),
            new Vector2(IconSettings.SmallIconMaxWidth, IconSettings.SmallIconMaxHeight));
        return true;
    }

    private bool TrySetLargeImage(IconSettings settings)
    {
        // The order of the cases decides which picture wins: a dye comes before a building, and a
        // building before a large icon. A building counts only with ShowBackground; without it the
        // large icon is used, and if that is null too the result is false.
        switch (settings)
        {
            case { DyeProperties: { } dye }:
                ShowOnly(_paintBucketView).Initialize(dye.Color);
                return true;
            case { ShowBackground: true, BuildingProperties: { } building }:
                ShowOnly(_buildingImage).Initialize(
                    building, settings.MaterialType, settings.ColorOverride, settings.SpecialComponentsMaterialType,
                    showSpecialComponents: settings.ShowSpecialComponents);
                return true;
            case { ShowBackground: true, LargeIcon: { } sprite }:
                // With a background, a plain sprite also goes through the building image, which
                // takes the material and colour overrides that _singleImage is not given.
                ShowOnly(_buildingImage).Initialize(
                    sprite, settings.MaterialType, settings.ColorOverride, settings.SpecialComponentsMaterialType,
                    showSpecialComponents: settings.ShowSpecialComponents);
                return true;
            case { LargeIcon: { } sprite }:
                ShowOnly(_singleImage).Sprite = sprite;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Activates the given candidate, deactivates the other two and returns it, so that the caller
    /// can set it up in the same expression.
    /// </summary>
    private T ShowOnly<T>(T picture)
        where T : Component
    {
        foreach (var candidate in (Component[])[_singleImage, _paintBucketView, _buildingImage])
        {
            candidate.Owner.SetActive(candidate == picture);
        }

        return picture;
    }
}
