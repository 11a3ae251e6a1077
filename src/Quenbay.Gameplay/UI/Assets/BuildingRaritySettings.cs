using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The look and name of one building rarity.</summary>
public sealed class BuildingRaritySettings(string name, TextStyleType textStyleType, FrameGradientType frameGradientType)
{
    /// <summary>The rarity's shield with its emblem.</summary>
    public Sprite UISprite { get; } = SpriteLibrary.Get($"icons/rarity_{name}");

    /// <summary>The bare shield, on which a level is written.</summary>
    public Sprite WorldSprite { get; } = SpriteLibrary.Get($"icons/shield_{name}");

    public bool UseSpecialFrame { get; init; }

    public Color UpgradeSignTextColor { get; init; } = Color.White;

    public TextStyleType TextStyleType => textStyleType;

    public FrameGradientType FrameGradientType => frameGradientType;

    public ILocalizedString LocalizedName { get; } = Localization.Key($"rarity_{name}");

    public ILocalizedString LocalizedNameWithBuildingAffix { get; } = Localization.Key($"rarity_{name}_building");
}
