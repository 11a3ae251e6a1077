/*
 * Fills the table by asking ToMaterial for each material type except None, so the choice of
 * material is made there and not here.
 */
using Quenbay.Engine.Rendering;

namespace Quenbay.Gameplay.UI.Assets;

/// <summary>The material of each material type.</summary>
public sealed class MaterialAssetCollection : AssetCollection<MaterialType, Material, MaterialAssetCollection>
{
    protected override IEnumerable<(MaterialType, Material)> Assets =>
        Enum.GetValues<MaterialType>().Where(type => type != MaterialType.None).Select(type => (type, type.ToMaterial()));
}
