/*
 * Joins translation, style effects and a choice of font size in one text graphic. Setting
 * LocalizedString or the alignment runs ApplyLocalizedText, where TextDirection.Show writes the
 * text and mirrors the alignment if needed. ApplyStyle replaces the colour and the effects, whose
 * components are added on first use and then only switched on and off. ApplyFontSize sets the
 * wanted size, and ChoosePointSize may settle on a smaller one for layout.
 */
using System.Diagnostics.CodeAnalysis;
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Effects;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Gradients;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>The text of every screen: a localised string in one of the game's styles and sizes.</summary>
public class VorrText : TextGraphic
{
    /// <summary>
    /// Enum.GetValues sorts by value, so one index lower is the next smaller size.
    /// </summary>
    private static readonly FontSize[] ValidFontSizes = Enum.GetValues<FontSize>();

    private FontSize _fontSize;
    /// <summary>
    /// The size picked by ChoosePointSize. While it is null, layout uses PointSize.
    /// </summary>
    private float? _actualFontSize;
    /// <summary>
    /// The alignment before mirroring. Show overwrites Alignment, so mirroring that again on the
    /// next call would turn it back.
    /// </summary>
    private TextAnchor? _originalAlignment;
    private Shadow? _shadow;
    private Outline? _outline;
    private UITextGradient? _gradient;

    public ILocalizedString? LocalizedString
    {
        get;
        set
        {
            field = value;
            ApplyLocalizedText();
        }
    }

    /// <summary>A translation key to show unless code sets a string first.</summary>
    public string? LocalizedTextKey { get; set; }

    /// <summary>
    /// Read only when the text is applied, so after changing it on a label that already shows a
    /// string, call ApplyLocalizedText.
    /// </summary>
    public bool ToUpper { get; set; }

    public bool AdjustAlignment { get; set; } = true;

    /// <summary>Keeps the current alpha when a style sets the colour.</summary>
    public bool OverrideTextAlpha { get; set; }

    /// <summary>Steps down through the fixed sizes, as far as <see cref="MinFontSize"/>, until the text fits.</summary>
    public bool DynamicFontSize { get; set; }

    /// <summary>Keeps its size on a button whose style sets that of the other labels.</summary>
    public bool KeepsFontSize { get; set; }

    public FontSize MinFontSize { get; set; }

    public TextStyleType TextStyleType { get; private set; } = TextStyleType.None;

    protected override float LayoutPointSize => _actualFontSize ?? PointSize;

    public static TextAnchor HorizontallySwapTextAnchor(TextAnchor anchor) => TextDirection.HorizontallySwapTextAnchor(anchor);

    /// <summary>Shows the string, or hides the label when there is none.</summary>
    public void ShowIfAny(ILocalizedString? value)
    {
        Owner.SetActive(value is not null);
        LocalizedString = value;
    }

    /// <summary>Sets the alignment as it reads from left to right.</summary>
    public void SetAlignment(TextAnchor alignment)
    {
        _originalAlignment = Alignment = alignment;
        ApplyLocalizedText();
    }

    /// <summary>
    /// The first call with AdjustAlignment on remembers the current alignment as the left-to-right
    /// one, unless SetAlignment has already done so. Passing null leaves the alignment alone.
    /// </summary>
    public void ApplyLocalizedText() =>
        TextDirection.Show(this, LocalizedString, ToUpper, AdjustAlignment ? _originalAlignment ??= Alignment : null);

    public void ApplyStyle(TextStyleType type)
    {
        if (type != TextStyleType.None)
        {
            TextStyleType = type;
            ApplyStyle(TextStyleAssetCollection.GetAsset(type));
        }
    }

    public void ApplyStyle(TextStyleSettings? settings)
    {
        // All effects go off first, since the steps below only switch on what the new style has.
        // Null settings thus leave a label with its old colour and no effects.
        RemoveGradient();
        RemoveOutline();
        RemoveShadow();
        if (settings is null)
        {
            return;
        }

        Color = OverrideTextAlpha ? settings.TextColor.WithAlpha(Color.A) : settings.TextColor;
        if (settings.HasGradient)
        {
            AddGradient(settings.GradientTopColor, settings.GradientBottomColor, settings.GradientColorFadeOffset);
        }

        if (settings.HasOutline)
        {
            AddOutline(settings.OutlineColor, settings.OutlineSize);
        }

        if (settings.HasShadow)
        {
            AddShadow(settings.ShadowColor, settings.ShadowSize);
        }
    }

    public void ApplyFontSize(FontSize size)
    {
        if (size != FontSize.None)
        {
            _fontSize = size;
            // Drops the size chosen for the previous request, which would otherwise still win over
            // PointSize.
            _actualFontSize = null;
            PointSize = (int)size;
        }
    }

    public void ApplyMaterial(MaterialType type)
    {
        if (type != MaterialType.None)
        {
            Material = MaterialAssetCollection.GetAsset(type);
        }
    }

    public void AddShadow(Color color, Vector2 distance)
    {
        Use(ref _shadow).EffectColor = color;
        _shadow.EffectDistance = distance;
    }

    public void AddOutline(Color color, Vector2 distance)
    {
        Use(ref _outline).EffectColor = color;
        _outline.EffectDistance = distance;
    }

    public void AddGradient(Color topColor, Color bottomColor, float colorFadeOffset) =>
        Use(ref _gradient).ChangeGradient(topColor, bottomColor, colorFadeOffset);

    // Buttons change style often, so an effect that is not wanted is only switched off.
    public void RemoveShadow() => _shadow?.Enabled = false;

    public void RemoveOutline() => _outline?.Enabled = false;

    public void RemoveGradient() => _gradient?.Enabled = false;

    protected override void OnCreate()
    {
        // A string set before creation wins over the key.
        if (LocalizedString is null && !string.IsNullOrEmpty(LocalizedTextKey))
        {
            LocalizedString = Localization.Key(LocalizedTextKey);
        }
    }

    protected override float ChoosePointSize()
    {
        if (!DynamicFontSize || _fontSize < MinFontSize)
        {
            return LayoutPointSize;
        }

        var index = Array.IndexOf(ValidFontSizes, _fontSize);
        // Stops at the first size that fits, or at the minimum, which is accepted unmeasured. If
        // 24 and 28 are neighbours, 28 is wanted and 24 is the minimum, a text too big for 28 gets
        // 24. An index of 0 or -1 skips the loop and gives null below, so PointSize is used.
        while (index > 1 && ValidFontSizes[index] > MinFontSize && !FitsEitherWay((int)ValidFontSizes[index]))
        {
            index--;
        }

        _actualFontSize = index > 0 ? (int)ValidFontSizes[index] : null;
        return LayoutPointSize;
    }

    private bool FitsEitherWay(float size)
    {
        // A size is turned down only when the text exceeds both the width and the height; keeping
        // within one of them is enough.
        var extent = MeasureAt(size);
        return extent.X <= RectTransform.Rect.Width || extent.Y <= RectTransform.Rect.Height;
    }

    /// <summary>
    /// Adds the component once and keeps it in the caller's field through the ref, then enables it
    /// again on later calls. NotNull lets callers go on using the field without a null check.
    /// </summary>
    private T Use<T>([NotNull] ref T? effect)
        where T : MeshEffect, new()
    {
        effect ??= Owner.Add<T>();
        effect.Enabled = true;
        return effect;
    }
}
