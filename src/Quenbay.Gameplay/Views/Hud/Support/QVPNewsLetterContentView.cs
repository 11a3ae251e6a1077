/*
 * Takes a name and an e-mail address and hands the address to the newsletter manager. Submit
 * checks the input and reports the first problem in a popup; SubmitEmail then locks the page and
 * starts the asynchronous call. OnSubmitFinished undoes the lock, whichever way the call ends.
 */
using Quenbay.Engine.UI.Controls;
using Quenbay.Gameplay.Features.Shop.Gifts;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Support;

/// <summary>Signs the player up for the maker's newsletter with a name and an e-mail address.</summary>
public sealed class QVPNewsLetterContentView : QVPMenuContentView
{
    private TextField _nameField = null!;
    private TextField _emailField = null!;
    private VorrButton _submitButton = null!;
    /// <summary>
    /// Set from the start of a sign-up until its callback. Submit is public and checks this itself,
    /// so it does not depend on the button being locked.
    /// </summary>
    private bool _isBusy;
    private NewsletterManager _newsletterManager = null!;

    public override QVPMenuTab Tab => QVPMenuTab.NewsLetter;

    public override ILocalizedString HeaderText => Localization.Key("QVP_MENU_NEWSLETTER");

    public bool IsBusy => _isBusy;

    public override Widget Build() =>
        Row(
            Icon("mail", 300),
            Column(
                Paragraph("newsletter_pitch"),
                TextInput("newsletter_name_placeholder").Ref(out _nameField),
                TextInput("newsletter_email_placeholder").Ref(out _emailField),
                GreenButton("newsletter_submit", OnSubmitClicked).Ref(out _submitButton))
                .Gap(Space.Medium).Fill())
        .Gap(Space.Large).Fill().Hidden();

    public override void Initialize(QVPMenuPopup popup, Model model)
    {
        base.Initialize(popup, model);
        _newsletterManager = model.Game!.NewsletterManager;
    }

    public void OnSubmitClicked() => Submit(_nameField.Text, _emailField.Text);

    /// <summary>An empty name is reported before a bad address.</summary>
    public void Submit(string name, string email)
    {
        if (_isBusy)
        {
            return;
        }

        // A null name or one of blanks alone counts as empty, whereas the address must not be
        // null.
        if (string.IsNullOrWhiteSpace(name))
        {
            ShowNewsletterError("register_enter_name");
        }
        else if (email.Contains('@', StringComparison.Ordinal))
        {
            SubmitEmail(email.Trim());
        }
        else
        {
            ShowNewsletterError("register_enter_emailaddress");
        }
    }

    /// <summary>
    /// Sets only the button's Enabled state; _isBusy and Interactable are handled by the callers.
    /// </summary>
    public void SetData(bool isBusy) => _submitButton.Enabled = !isBusy;

    private void SubmitEmail(string email)
    {
        // All locks are set before the call, so a callback that comes back at once still finds
        // them in place to undo.
        _isBusy = true;
        _submitButton.Interactable = false;
        SetData(isBusy: true);
        SpinnerManager.PushSpinnerRequest(this);

        // The manager grants the sign-up reward and thanks the player, or says what went wrong.
        _newsletterManager.SubmitEmailAsync(email, OnSubmitFinished, OnSubmitFinished);
    }

    /// <summary>
    /// Serves as both callbacks of SubmitEmailAsync. Until it runs, the button stays locked, the
    /// spinner request stays pushed and Submit returns at once.
    /// </summary>
    private void OnSubmitFinished()
    {
        _submitButton.Interactable = true;
        SetData(isBusy: false);
        SpinnerManager.PopSpinnerRequest(this);
        _isBusy = false;
    }
}
