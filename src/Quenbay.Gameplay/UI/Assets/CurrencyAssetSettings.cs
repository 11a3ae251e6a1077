using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>How one currency is pictured and named. One sharp picture serves every size.</summary>
public sealed class CurrencyAssetSettings(string name, string? iconName = null)
{
    private const int PackCount = 6;

    public Sprite SmallestSprite => field ??= SpriteLibrary.Get($"icons/{iconName ?? name}");

    public Sprite MediumSprite => SmallestSprite;

    public Sprite LargeSprite => SmallestSprite;

    public Sprite SpecialSprite => SmallestSprite;

    public Sprite ProfitSprite => SmallestSprite;

    /// <summary>The frames of its animation, or its one picture.</summary>
    public IReadOnlyList<Sprite> AnimatedSprites =>
        field ??= SpriteLibrary.Frames(SmallestSprite.Name) is { Length: > 0 } frames ? frames : [SmallestSprite];

    public float AnimatedFramesPerSecond => 16;

    public FrameGradientType FrameGradientType { get; init; } = FrameGradientType.Blue;

    public ButtonStyleType LargeRectangleButtonStyleType { get; init; } = ButtonStyleType.Large_Rectangle_Blue;

    public ButtonStyleType SmallRectangleButtonStyleType { get; init; } = ButtonStyleType.Small_Rectangle_Blue;

    /// <summary>Whether the shop sells it in packs.</summary>
    public bool HasPacks { get; init; }

    public ILocalizedString SingularName => Localization.Key($"currency_{name}");

    public ILocalizedString PluralName => Localization.Key($"currency_{name}_plural");

    public ILocalizedString GetLocalization(long amount) => amount < 2 ? SingularName : PluralName;

    /// <summary>The pack at a position, from the smallest; positions outside the list give its ends.</summary>
    public CurrencyPackSprite? GetCurrencyPackSprite(int index)
    {
        index = Math.Clamp(index, 0, PackCount - 1);
        var pack = $"{name}_pack_{index}";
        return HasPacks ? new CurrencyPackSprite(SpriteLibrary.Get($"icons/{pack}"), new Vector2(220 + (16 * index)), pack) : null;
    }
}
