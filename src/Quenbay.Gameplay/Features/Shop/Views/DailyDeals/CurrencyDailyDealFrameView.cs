/*
 * Builds and fills the card of a deal on a building, bought through the deal itself. Build makes
 * the widgets and passes the buy button to DealFrame, which binds it to the base class. Initialize
 * then attaches a deal: the base overload subscribes to its state and sets title, check mark and
 * button, and the rest sets price, picture and lock. Deinitialize undoes this, and the base class
 * also calls it on destruction.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.Shop.DailyDeals;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Money;
using Quenbay.Gameplay.Views.World.Pictures;
using Quenbay.Gameplay.World.Islands;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Features.Shop.Views.DailyDeals;

/// <summary>The building of the day at a discount.</summary>
public sealed class CurrencyDailyDealFrameView : BaseDailyDealFrameView
{
    private const string UnlockFormatKey = "must_be_level_x_to_build_building";

    private SceneObject _unlockLevelContainer = null!;
    private VorrText _unlockLevelText = null!;
    private VorrText _unlockText = null!;
    private CurrencyView _currencyView = null!;
    private BuildingImage _buildingImage = null!;
    private PopupManager _popupManager = null!;
    private CurrencyDailyDeal? _currencyDailyDeal;

    public override Widget Build()
    {
        var price = CurrencyView.On(Row(Icon(72), Label()).Gap(Space.Tiny), out _currencyView);
        var buy = Button(ButtonStyleType.Large_Rectangle_Green, OnPurchaseClicked, price).Named("BuyDeal").Width(420).Ref(out VorrButton button);
        var picture = Stack(
            Embed(_buildingImage = new BuildingImage(380, 340, BuildingImageParts.Ground | BuildingImageParts.Rays)),
            Row(Icon("lock", 64), Outlined().Ref(out _unlockLevelText)).Gap(Space.Tiny).At(TextAnchor.UpperLeft, Space.Small, -Space.Small)
                .Ref(out _unlockLevelContainer));
        return DealFrame(picture, Caption().Wrap().Height(76).Ref(out _unlockText), buy, button);
    }

    public void Initialize(CurrencyDailyDeal currencyDailyDeal, PopupManager popupManager, IslandsManager islandsManager)
    {
        (_popupManager, _currencyDailyDeal) = (popupManager, currencyDailyDeal);
        // With one argument this resolves to the base overload, not to this method, and subscribes
        // to the deal's state changes.
        Initialize(currencyDailyDeal);
        _currencyView.Initialize(currencyDailyDeal.Cost);
        if (currencyDailyDeal.Building is not { } building)
        {
            // Price and deal state are already bound here, so a deal without a building needs
            // nothing further.
            return;
        }

        _buildingImage.Initialize(building, maxImageWidth: BuildingImage.DefaultMaxImageWidth);
        var island = islandsManager.CurrentIslandGroup.GetIsland(building.GameOrigin);
        // A null island does not match the pattern and counts as unlocked, which is why the branch
        // below may use island without a check.
        var locked = island is { Unlocked: false };
        _unlockLevelContainer.SetActive(locked);
        // DealFrame gives the note a column of fixed height, so hiding the text does not shrink
        // the card.
        _unlockText.Owner.SetActive(locked);
        if (locked)
        {
            _unlockLevelText.LocalizedString = Localization.Integer(island!.UnlockLevel);
            _unlockText.LocalizedString = Localization.Format(Localization.Key(UnlockFormatKey), Localization.Integer(island.UnlockLevel));
        }
    }

    public override void Deinitialize()
    {
        // Since OnDestroy leads here too, this can run again after an explicit call, and each step
        // has to bear repeating.
        _buildingImage.Deinitialize();
        _currencyDailyDeal = null;
        base.Deinitialize();
    }

    public override void OnInfoButtonClicked()
    {
        base.OnInfoButtonClicked();
        _popupManager.RequestInActiveSequence(new BuildingStickerPopupRequest(_currencyDailyDeal?.Building));
    }
}
