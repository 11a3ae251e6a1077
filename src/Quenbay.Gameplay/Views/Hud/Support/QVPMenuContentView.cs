/*
 * Base for the pages of the support menu, giving them the popup, the popup manager and the web
 * service, and a shared way to report errors. QVPMenuPopup calls Initialize once its widgets are
 * built, then Open and Close as tabs change, and finds a page by its Tab.
 */
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Popups.Requests;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Views.Hud.Support;

/// <summary>One page of the support menu, with the header that the menu shows above it.</summary>
public abstract class QVPMenuContentView : Component, ITemplated
{
    protected QVPMenuPopup Popup { get; private set; } = null!;

    protected PopupManager PopupManager { get; private set; } = null!;

    protected WebService WebService { get; private set; } = null!;

    public abstract QVPMenuTab Tab { get; }

    public abstract ILocalizedString HeaderText { get; }

    public abstract Widget Build();

    /// <summary>
    /// Needs a model with a game. Overrides call this first, as the three properties are null until
    /// then.
    /// </summary>
    public virtual void Initialize(QVPMenuPopup popup, Model model)
    {
        (Popup, PopupManager, WebService) = (popup, model.Game!.PopupManager, model.Dozurod.GameServer.WebService);
    }

    public virtual void Deinitialize()
    {
    }

    public virtual void Open() => Owner.SetActive(true);

    /// <summary>
    /// Called for the active page when the popup itself has opened, not on later tab switches,
    /// which only call Open.
    /// </summary>
    public virtual void Opened()
    {
    }

    /// <summary>
    /// Must bear being called on a page that is already closed, because the popup closes all its
    /// pages before it opens one.
    /// </summary>
    public virtual void Close() => Owner.SetActive(false);

    /// <summary>An answer to the player that only needs to be read.</summary>
    protected void ShowErrorPopup(string screenName, string titleKey, ILocalizedString body) =>
        PopupManager.RequestInActiveSequence(new GenericPopupRequest(screenName)
            .SetTexts(Localization.Key(titleKey), body)
            .SetGreenOkButton());

    protected void ShowNewsletterError(string bodyKey) =>
        ShowErrorPopup(ScreenView.NewsletterError, "oops_something_went_wrong", Localization.Key(bodyKey));
}
