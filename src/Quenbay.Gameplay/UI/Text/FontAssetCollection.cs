using Quenbay.Engine.Text;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.UI.Text;

/// <summary>The game's fonts. The default one falls back glyph by glyph, so it serves every culture.</summary>
public sealed class FontAssetCollection : AssetCollection<FontType, Font, FontAssetCollection>
{
    public static bool HasThaiSupportedSystemFont => true;

    protected override IEnumerable<(FontType, Font)> Assets => [(FontType.Default, Font.Default), (FontType.ThaiSupported, Font.Default)];

    public static Font GetSupportedFont(Localization.Culture? culture = null) => GetAsset(FontType.Default)!;
}
