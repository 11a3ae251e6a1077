/*
 * Turns each kind of advice into a popup with its text, buttons and picture. The base constructor
 * creates the request with title and body, and each derived constructor then adds its own buttons
 * and, for some, an icon. ShowAdvice hands the finished request to the popup manager, and whatever
 * a button does runs only when the player presses it. The advice is therefore complete once
 * constructed, and showing it again reuses the same request.
 */
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.Features.CardPacks.Requests;
using Quenbay.Gameplay.Features.Shop;
using Quenbay.Gameplay.GameModel.Economy;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.World.Islands;

namespace Quenbay.Gameplay.Features.CityLife.Advisor;

/// <summary>One piece of the city advisor's advice, worded once and shown as a message with a call to action.</summary>
public abstract class CityAdvisorAdvice
{
    /// <summary>
    /// Given to the request by the base class, so the different kinds of advice share one screen
    /// name.
    /// </summary>
    public const string AnalyticsScreenName = "city_advisor";

    private readonly PopupManager _popupManager;
    private readonly GenericPopupRequest _popupRequest;

    /// <summary>
    /// Runs before the derived constructors, which rely on the request being there when they add
    /// buttons and icons.
    /// </summary>
    protected CityAdvisorAdvice(PopupManager popupManager, ILocalizedString bodyText)
    {
        _popupManager = popupManager;
        _popupRequest = new GenericPopupRequest(AnalyticsScreenName).SetTexts(Localization.Key("city_advisor"), bodyText);
    }

    /// <summary>Built once; the kinds of advice only add their buttons and picture.</summary>
    public GenericPopupRequest PopupRequest => _popupRequest;

    protected PopupManager PopupManager => _popupManager;

    /// <summary>Asks for the same message each time it is called.</summary>
    public void ShowAdvice() => _popupManager.RequestSinglePopup(_popupRequest);

    /// <summary>
    /// Takes a translation key and looks it up here, unlike the overload below, which takes
    /// finished text and sets no action.
    /// </summary>
    protected void SetGreenButton(string key, Action? action) =>
        _popupRequest.SetGreenButton(Localization.Key(key), action: action, buttonStyleType: ButtonStyleType.Large_Rectangle_Green);

    protected void SetGreenButton(ILocalizedString text) =>
        _popupRequest.SetGreenButton(text, buttonStyleType: ButtonStyleType.Large_Rectangle_Green);

    /// <summary>
    /// Sets no action of its own, so declining starts nothing further from here.
    /// </summary>
    protected void SetLaterButton() =>
        _popupRequest.SetRedButton(Localization.Key("perhaps_later"), buttonStyleType: ButtonStyleType.Large_Rectangle_Red);
}

/// <summary>Little land is left: the camera goes to the nearest expansion.</summary>
public sealed class CityAdvisorExpansionAdvice : CityAdvisorAdvice
{
    private readonly Island _island;

    public CityAdvisorExpansionAdvice(PopupManager popupManager, ILocalizedString bodyText, Island island)
        : base(popupManager, bodyText)
    {
        _island = island;
        // The nearest expansion is looked up when the button is pressed, not when the advice is
        // made, so it suits the camera's position at that time.
        SetGreenButton("thank_you", () => _island.CameraOperator.ScrollToClosestExpansion(IslandCameraOperator.DefaultAnimationDuration));
    }

    public override string ToString() => "Expansion advice";
}

/// <summary>A building that waits in the warehouse would help: the player is shown its card.</summary>
public sealed class CityAdvisorBuildingAdvice : CityAdvisorAdvice
{
    private readonly BuildingProperties _buildingProperties;

    /// <summary>
    /// The body text already contains the building's name; the building itself is needed for the
    /// card, the icon and the description.
    /// </summary>
    public CityAdvisorBuildingAdvice(PopupManager popupManager, ILocalizedString bodyText, BuildingProperties buildingProperties)
        : base(popupManager, bodyText)
    {
        _buildingProperties = buildingProperties;
        // The card is requested in the active sequence, whereas the advice itself is shown through
        // RequestSinglePopup.
        SetGreenButton("show_me", () => PopupManager.RequestInActiveSequence(new BuildingCollectionPopupRequest([_buildingProperties])));
        SetLaterButton();
        // The small icon shows which need the building serves: citizens, jobs or happiness. These
        // four types are the ones CityAdvisor searches for; another type gets no small icon.
        var smallIcon = buildingProperties.BuildingType switch
        {
            BuildingType.Residential => UISpriteAssetCollection.GetAsset(UISpriteType.CitizensIcon),
            BuildingType.Commercial => UISpriteAssetCollection.GetAsset(UISpriteType.JobsIcon),
            BuildingType.Community or BuildingType.Decoration => UISpriteAssetCollection.GetAsset(UISpriteType.HappinessIcon),
            _ => null,
        };
        PopupRequest.SetIcon(buildingProperties, smallIcon, showSpecialComponents: false, showBackground: true);
    }

    public BuildingProperties BuildingProperties => _buildingProperties;

    public override string ToString() => $"Building advice: {_buildingProperties.BaseKey} ({_buildingProperties.BuildingType})";
}

/// <summary>No suitable building waits in the warehouse: card packs bring new ones.</summary>
public sealed class CityAdvisorCardPackAdvice : CityAdvisorAdvice
{
    /// <summary>
    /// Used when the search found no candidate, so the text speaks of a kind of building and the
    /// picture shows a card pack instead of a particular building.
    /// </summary>
    public CityAdvisorCardPackAdvice(PopupManager popupManager, ILocalizedString bodyText)
        : base(popupManager, bodyText)
    {
        SetGreenButton("gotoshop", () => PopupManager.RequestInActiveSequence(new ShopPopupRequest(ShopMenuTabs.CardPacks)));
        SetLaterButton();
        PopupRequest.SetIcon(CurrencySpriteAssetCollection.GetCurrencySprite(CurrencyType.BuildingCardPack, CurrencySpriteSize.Large));
    }

    public override string ToString() => "Card Pack Advice";
}

/// <summary>The city is in balance, and the advisor says so.</summary>
public sealed class CityAdvisorGenericAdvice : CityAdvisorAdvice
{
    /// <summary>
    /// Has a single button without an action and no later button, as there is nothing to do or put
    /// off.
    /// </summary>
    public CityAdvisorGenericAdvice(PopupManager popupManager, ILocalizedString bodyText, ILocalizedString greenButtonText)
        : base(popupManager, bodyText) => SetGreenButton(greenButtonText);

    public override string ToString() => "Generic advice";
}
