/*
 * Carries references and no logic of its own. PopupManagerView receives one instance and passes it
 * to each popup's Initialize when that popup is first built, so popups share the same services.
 * The properties are init-only, so the whole set must be supplied when the object is created.
 */
using Quenbay.Gameplay.Features.CardPacks.Views.Opening;
using Quenbay.Gameplay.Features.Quests.Tutorials;
using Quenbay.Gameplay.Features.Shop.Purchasing;
using Quenbay.Gameplay.Features.Shop.Views.Vip;
using Quenbay.Gameplay.GameModel.Startup;
using Quenbay.Gameplay.Services.Sharing.Views;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.Views.Hud.Regions;
using Quenbay.Gameplay.Views.World.Islands;
using Quenbay.Gameplay.World.Input;

namespace Quenbay.Gameplay.UI.Popups;

/// <summary>The view-side services that every popup is handed when it is made.</summary>
public sealed class PopupViewModel
{
    /// <summary>
    /// The compiler makes object initializers set this one; the others stay null without a warning
    /// when left out.
    /// </summary>
    public required VorrCanvasScaler CanvasScaler { get; init; }

    public VIPSequenceManager VIPSequenceManager { get; init; } = null!;

    public IslandsManagerView IslandsManagerView { get; init; } = null!;

    public PhotoModeView PhotoModeView { get; init; } = null!;

    /// <summary>
    /// Hides a request's HUD regions when it is first shown and shows them again when it closes.
    /// PopupManagerView skips both calls when this is null.
    /// </summary>
    public HUDRegionUpdater HUDRegionUpdater { get; init; } = null!;

    public PurchaseHandler PurchaseHandler { get; init; } = null!;

    public InputDisableRequestHandler InputDisableRequestHandler { get; init; } = null!;

    public SessionRestarter SessionRestarter { get; init; } = null!;

    public CardPackRenderer CardPackRenderer { get; init; } = null!;

    public TutorialInputChecker TutorialInputChecker { get; init; } = null!;
}
