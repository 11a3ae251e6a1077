/*
 * Shows one BuildingStat as an icon and a text in a row; the balloon makes a row for each
 * statistic and destroys it when the slot changes.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Warehouse;

/// <summary>One statistic in a stored building's balloon.</summary>
public sealed class BuildingWarehouseBuildingDetailsBalloonStat : Component, ITemplated
{
    private Image _icon = null!;
    private VorrText _text = null!;

    public Widget Build() => Row(Icon(56).Ref(out _icon), Label().Ref(out _text), Spacer()).Gap(Space.Tiny).Height(60).Fill();

    /// <summary>
    /// The icon is chosen by the kind of statistic, while the text comes ready-made from the stat.
    /// </summary>
    public void Initialize(BuildingStat stat)
    {
        _icon.Sprite = BuildingPropertySpriteAssetCollection.GetAsset(stat.StatType);
        _text.LocalizedString = stat.Text;
    }
}
