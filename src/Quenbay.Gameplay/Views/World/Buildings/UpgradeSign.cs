using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Views.World.Pictures;
using Quenbay.Gameplay.Views.World.Tiles;
using Quenbay.Gameplay.World.Grids;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Buildings;

/// <summary>The little shield with its level that stands at the front corner of a building's lot; it twinkles at the top level.</summary>
public sealed class UpgradeSign(BuildingRarity rarity) : Component
{
    private const float ParticleMinWaitTime = 8;
    private const float ParticleMaxWaitTime = 16;
    private const float Scale = 0.25f;
    private const float BadgeSize = 96;

    private readonly BuildingLevelView _levelView = new(BadgeSize);
    private Canvas _canvas = null!;
    private BuildingParticles? _maxLevelParticles;
    private int _shownLevel = -1;

    public static UpgradeSign Create(Transform parent, BuildingRarity rarity)
    {
        var sign = new SceneObject(nameof(UpgradeSign), parent, active: false).Add(new UpgradeSign(rarity));
        WorldCanvas(Embed(sign._levelView).At(TextAnchor.LowerCenter), SortingLayers.GridObjects, scale: Scale).Size(0).Ref(out sign._canvas).Show(sign.Transform);
        sign.Owner.SetLayerRecursively(parent.Owner.Layer);

        // The badge stands on the canvas's origin; the margin covers its outlines. A city holds hundreds of signs, and most of
        // them lie out of view.
        sign._canvas.CullingBounds = new Rect(-BadgeSize, -BadgeSize / 2, 2 * BadgeSize, 2 * BadgeSize);
        return sign;
    }

    public void UpdateBuildingLevel(int level, int maxLevel)
    {
        Owner.SetActive(true);
        if (level != _shownLevel)
        {
            _shownLevel = level;
            _levelView.Initialize(rarity, level);
        }

        if (level >= maxLevel && _maxLevelParticles is null)
        {
            _maxLevelParticles = BuildingParticles.Create(Transform, TileEffects.Twinkles with { Area = new Vector2(30) }, GridSize.One);
            _maxLevelParticles.Transform.LocalPosition = new Vector3(0, 14, 0);
            _maxLevelParticles.SetSortingOrder(_canvas.SortingOrder);
            _maxLevelParticles.Play(ParticleMinWaitTime, ParticleMaxWaitTime);
        }
    }

    public void UpdateSortingOrder(int newSortingOrder)
    {
        _canvas.SortingOrder = newSortingOrder + 1;
        _maxLevelParticles?.SetSortingOrder(_canvas.SortingOrder);
    }
}
