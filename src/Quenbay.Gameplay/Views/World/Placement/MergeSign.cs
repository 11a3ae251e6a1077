/*
 * Builds a small world-space canvas that stacks a level shield and an upgrade arrow in one spot
 * and shows one of the two. Create makes the object and fills the fields that the other methods
 * use, so a sign has to come from there. ShowLevel and ShowArrow then swap the pictures, while
 * hiding, sorting and mirroring act on the sign as a whole.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.World.Placement;

/// <summary>The shield over a building being placed: its level, or an arrow while it would merge with the building under it.</summary>
public sealed class MergeSign : Component
{
    private const float Scale = 0.3f;
    private const float ShieldSize = 96;

    private readonly BuildingLevelView _levelView = new(ShieldSize);
    private Canvas _canvas = null!;
    private SceneObject _arrowObject = null!;
    private SceneObject _numberObject = null!;

    public bool IsShowingArrow => _arrowObject.ActiveSelf;

    public static MergeSign Create(Transform parent, Vector3 localPosition)
    {
        var sign = new SceneObject(nameof(MergeSign), parent).Add<MergeSign>();
        sign.Transform.LocalPosition = localPosition;
        var content = Stack(
            Embed(sign._levelView).Ref(out RectTransform number),
            Icon("upgrade", ShieldSize * 1.1f).Ref(out RectTransform arrow))
            .Size(ShieldSize).At(TextAnchor.LowerCenter);
        WorldCanvas(content, SortingLayers.BuildingPreview, scale: Scale).Size(0).Ref(out sign._canvas).Show(sign.Transform);
        (sign._numberObject, sign._arrowObject) = (number.Owner, arrow.Owner);
        sign._arrowObject.SetActive(false);
        return sign;
    }

    public void ShowLevel(int mergeLevel, BuildingRarity rarity, bool isBuildingMirrored)
    {
        _levelView.Initialize(rarity, mergeLevel);
        // Only the sign of X is set, so an offset of 20 becomes -20 when mirrored, and repeated
        // calls do not drift.
        CheckBuildingMirrored(isBuildingMirrored);
        _arrowObject.SetActive(false);
        _numberObject.SetActive(true);
    }

    public void ShowArrow()
    {
        _arrowObject.SetActive(true);
        _numberObject.SetActive(false);
    }

    public void UpdateSortingOrder(int newSortingOrder) => _canvas.SortingOrder = newSortingOrder + 2;

    /// <summary>
    /// Switches the owner and leaves the flags of arrow and number alone, so the sign returns with
    /// the picture it had.
    /// </summary>
    public void SetHidden(bool hidden) => Owner.SetActive(!hidden);

    /// <summary>The shield stands at the building's front corner, which swaps sides when the building is mirrored.</summary>
    public void CheckBuildingMirrored(bool mirrored) =>
        Transform.LocalPosition = Transform.LocalPosition with { X = MathF.CopySign(Transform.LocalPosition.X, mirrored ? -1 : 1) };
}
