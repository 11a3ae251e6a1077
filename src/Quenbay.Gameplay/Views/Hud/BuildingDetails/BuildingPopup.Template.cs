/*
 * Builds the popup's widget tree and, along the way, assigns the fields that the popup later
 * drives: each Ref or Embed with an out argument stores a reference that Initialize, Open or
 * UpdateContent uses without a null check. The tree therefore has to exist before those run. What
 * it sets up is only a starting state, since opening the popup picks the button row, the texts,
 * the banner and the final width.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.Views.World.Pictures;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.BuildingDetails;

public sealed partial class BuildingPopup
{
    private const float ActionSize = 140;
    private const float MergeWidth = 196;
    /// <summary>
    /// FitWidth picks one of these three: wide while upgrade, merge or exchange offers show,
    /// otherwise compact for up to FewLines stat lines and narrow for more. A preview with three
    /// lines thus gets 1400, one with two gets 1180.
    /// </summary>
    private const float WideWidth = 1840;
    private const float NarrowWidth = 1400;
    private const float CompactWidth = 1180;
    private const int FewLines = 2;

    // The size and the rarity stand under the framed picture.
    private const float BelowPicture = BuildingPopupIconContainer.BelowFrame + Space.Tiny + BuildingPopupIconContainer.LabelRowHeight;

    protected override Widget Build()
    {
        // The rarity and any experience bonus stand under the picture, so that the stats have its whole height.
        var picture = Column(
                Embed(out _iconContainer),
                Row(Chip(Tone.Blue, Label().Ref(out _subtitleLabel)), ExtraXPBadge(out var badge, out var badgeText)).Gap(Space.Small)
                    .Height(BuildingPopupIconContainer.LabelRowHeight))
            .Gap(Space.Tiny).Align(TextAnchor.UpperCenter);
        picture.Add(SquareButton("album", null, OnCollectionButtonClicked, Tone.Purple, 104).Named("collection").On(TextAnchor.UpperRight, -30, -390));

        // The middle alignment works together with CentreStats, which pads the bottom of this
        // column by BelowPicture when the stats are few: centring in the height that is left lifts
        // them by half that padding, level with the framed picture.
        var stats = Column(
                Embed(out _statsContainer).Fill(),
                Embed(out _currencyExchangeContainer).Fill())
            .Gap(Space.Small).Align(TextAnchor.MiddleLeft).Fill().FillHeight().Ref(out _statsColumn);
        // UpdateEventContent loops over both arrays, switching the badges through one and writing
        // the multiplier through the other, so a further badge has to be entered in both.
        _extraXPBadges = [badge];
        _extraXPBadgeTexts = [badgeText];

        // The merge button is wider than its neighbours, so that a long word for merging, as German's, reads at their size.
        var merge = SquareButton("merge", "merge", OnMoveButtonClicked, Tone.Orange, ActionSize, MergeWidth).Named("MergeButton")
            .Ref(out _mergeButton).Ref(out _mergeButtonMask)
            .Add(
                Icon("lock", 60).On(TextAnchor.UpperLeft, 26, -26).Ref(out _mergeButtonLockGO),
                Embed(_mergeButtonBuildingLevelView = new BuildingLevelView(64)).On(TextAnchor.UpperRight, -24, -24));

        // Open shows either this row or the hint below it, depending on whether the request
        // carries a building. The merge button shares the move button's handler, so both lead to
        // the same placement popup.
        var owned = Row(
                SquareButton("move", "move", OnMoveButtonClicked, size: ActionSize).Ref(out _moveButton).Ref(out _moveButtonRoot),
                SquareButton("paint", "paint", OnDyeButtonClicked, size: ActionSize).Ref(out _dyeButtonRoot),
                SquareButton("warehouse", "store", OnWarehouseButtonClicked, size: ActionSize).Ref(out _warehouseButton).Ref(out _warehouseButtonRoot),
                SquareButton("demolish", "demolish", OnDemolishButtonClicked, Tone.Red, ActionSize).Ref(out _demolishButton),
                merge)
            .Gap(Space.Small).OneLabelSize().Ref(out _ownedGO);
        var notOwned = Row(Icon("cards", 96), Paragraph("building_preview_hint").Width(760)).Gap(Space.Small).Ref(out _notOwnedGO);

        var content = Column(
            Embed(out _eventBanner).Hidden(),
            // A park's single stat stands level with the middle of the picture rather than alone at its top.
            Row(picture, stats).Gap(Space.Large).Align(TextAnchor.UpperLeft).Fill(),
            Row(owned, notOwned, Spacer(), Embed(_actionContainer = new BuildingPopupActionContainer(Embed(out _mergeContainer))))
                .Gap(Space.Medium).Fill());
        // The title stays null because UpdateContent writes the building's name into the label
        // captured here.
        return Dialog(title: null, content, width: WideWidth).Ref(out _titleLabel);
    }

    /// <summary>
    /// The label starts without text; UpdateEventContent fills it while a multiplied XP event is
    /// running.
    /// </summary>
    private static Widget ExtraXPBadge(out SceneObject badge, out VorrText text) =>
        Chip(Tone.Purple, Glyph(CurrencySpriteAssetCollection.GetCurrencySprite(CurrencyType.XP, CurrencySpriteSize.Smallest)!, 48), Label().Ref(out text))
            .Named("ExtraXP").Ref(out badge);
}
