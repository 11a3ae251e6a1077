using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Dyes;
using Quenbay.Gameplay.Features.Events;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Tweens;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Chests.Views;

/// <summary>Makes the chest of a chest type on a stage of its own, with the lightning that stands behind a legendary find.</summary>
public sealed class TreasureChestRenderer : Component, ITemplated
{
    public const string TreasureChestLayerName = "TreasureChest";

    private static readonly Template<TreasureChestView> ChestTemplate = TemplateOf<TreasureChestView>();

    private readonly Dictionary<TreasureChestType, Template<TreasureChestView>> _chestTemplates = new()
    {
        [TreasureChestType.Wooden] = ChestTemplate,
        [TreasureChestType.Silver] = ChestTemplate,
        [TreasureChestType.Gold] = ChestTemplate,
        [TreasureChestType.Platinum] = ChestTemplate,
    };

    private Transform _chestParent = null!;
    private SceneObject _lightningParticles = null!;
    private Tweener _cameraTweener = null!;
    private CanvasGroup _stageGroup = null!;
    private TreasureChestView? _chestInstance;

    public Widget Build()
    {
        var stage = Stack().Named("Chest").With(_stageGroup = new CanvasGroup()).Ref(out _chestParent);
        _cameraTweener = stage.Owner.Add(new Tweener(
            new TransformScaleTweenerTrack(stage.Rect, Vector3.One, new Vector3(1.15f, 1.15f, 1)) { Duration = 0.6f, Curve = Curve.EaseInOut }));
        return Stack(
                Stack(Sunburst(Palette.Sunlight.WithAlpha(0.8f), 1800), Sparkles()).Stretch().Named("Lightning").Ref(out _lightningParticles),
                stage)
            .Stretch();
    }

    /// <summary>The chest of the rewards; while one is shown, the same one comes back and the rewards passed are ignored.</summary>
    public TreasureChestView Show(TreasureChestRewards rewards, EventQuerier eventQuerier, DyePropertiesList dyePropertiesList)
    {
        if (_chestInstance is not null)
        {
            return _chestInstance;
        }

        if (!_chestTemplates.TryGetValue(rewards.TreasureChestType, out var template))
        {
            Log.Error($"There is no chest template for '{rewards.TreasureChestType}'; the wooden chest stands in.");
            template = ChestTemplate;
        }

        _chestInstance = template.Instantiate(_chestParent);
        _chestInstance.Initialize(rewards, eventQuerier, dyePropertiesList, _cameraTweener);
        SetChestShown(true);

        SetActive(true);
        return _chestInstance;
    }

    public void Remove()
    {
        SetActive(false);
        _chestInstance?.Owner.Destroy();
        _chestInstance = null;
        _cameraTweener.StopAndReset();
        HideParticles();
    }

    /// <summary>
    /// Hides the chest, or shows it again, while its animation plays on: a chest that hands over to a legendary find still closes
    /// behind it, and the lightning stays in sight.
    /// </summary>
    public void SetChestShown(bool shown) => _stageGroup.Alpha = shown ? 1 : 0;

    public void ShowParticles() => _lightningParticles.SetActive(true);

    public void HideParticles() => _lightningParticles.SetActive(false);

    public void SetActive(bool active) => Owner.SetActive(active);

    protected override void OnStart() => HideParticles();
}
