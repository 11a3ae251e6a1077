/*
 * Draws an island's emblem, chosen by its game origin, at the same world map scale as the level
 * lock.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.World.Islands;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Overlays;

/// <summary>An island's emblem over it. It is sized for the world map.</summary>
public sealed class GameOriginOverlay : Overlay
{
    private const float Scale = LevelLockedOverlay.WorldMapScale;

    private Image _image = null!;

    /// <summary>
    /// BuildContent must have filled _image; an origin without an asset leaves the sprite null.
    /// </summary>
    public void Initialize(GameOrigin gameOrigin) => _image.Sprite = GameOriginAssetCollection.GetAsset(gameOrigin)?.Icon;

    protected override Widget BuildContent() => Icon(160).Ref(out _image).On(TextAnchor.MiddleCenter, 0, 50 * Scale).Scale(Scale);
}
