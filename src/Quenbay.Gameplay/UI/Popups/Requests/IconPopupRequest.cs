/*
 * Collects what a popup with a title, a subtitle and a picture shows. The setters return the
 * concrete request type, so a chain can go on to methods that only the derived class has. Each
 * SetIcon call builds a whole new IconSettings, so the last call wins and keeps nothing of an
 * earlier one; before the first call it is null.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Popups.Requests;

/// <summary>A general popup that is described by chained calls and can show a picture.</summary>
public abstract class IconPopupRequest<TSelf>(Type popupType, string analyticsScreenName) : PopupRequest(popupType)
    where TSelf : IconPopupRequest<TSelf>
{
    public string AnalyticsScreenName { get; } = analyticsScreenName;

    public ILocalizedString? Title { get; set; }

    public ILocalizedString? Subtitle { get; set; }

    public IconSettings? IconSettings { get; set; }

    public TSelf SetIcon(
        Sprite? largeIcon,
        Sprite? smallIcon = null,
        bool showSpecialComponents = true,
        bool showBackground = true,
        MaterialType materialType = MaterialType.UIClip,
        Color? colorOverride = null,
        MaterialType specialComponentsMaterialType = MaterialType.UIClip)
    {
        IconSettings = new IconSettings
        {
            LargeIcon = largeIcon,
            SmallIcon = smallIcon,
            ShowSpecialComponents = showSpecialComponents,
            ShowBackground = showBackground,
            MaterialType = materialType,
            ColorOverride = colorOverride,
            SpecialComponentsMaterialType = specialComponentsMaterialType,
        };
        // The cast holds only when a subclass names itself as TSelf, as SpeedupPopupRequest does;
        // the constraint alone would also accept a sibling type.
        return (TSelf)this;
    }

    public TSelf SetIcon(
        BaseBuildingProperties buildingProperties,
        Sprite? smallIcon = null,
        bool showSpecialComponents = true,
        bool showBackground = true,
        MaterialType materialType = MaterialType.UIClip,
        Color? colorOverride = null,
        MaterialType specialComponentsMaterialType = MaterialType.UIClip)
    {
        SetIcon(largeIcon: null, smallIcon, showSpecialComponents, showBackground, materialType, colorOverride, specialComponentsMaterialType);
        // SetIcon has just assigned the settings, hence the null-forgiving operator. Adding a
        // building to the copy also raises its LargeIconMaxHeight from 288 to 800.
        IconSettings = IconSettings! with { BuildingProperties = buildingProperties };
        return (TSelf)this;
    }
}
