/*
 * Redeems codes over the web service and shows the player's friend code, which is their server
 * user id. OnRedeemClicked starts RedeemRoutine, which locks the page and the menu's closing,
 * waits for the reply and sorts it into a known error word or a reward text. A reward goes into
 * the popup's ServerGifts, is received, saved and followed by closing the menu. Initialize must
 * run first, as parsing needs the building list and saving needs the storage controller.
 */
using System.Collections;
using Quenbay.Engine.UI.Controls;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.Buildings.Configuration;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Rewards;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Popups;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Welcome;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Support;

/// <summary>Redeems a gift or friend code with the game server, and shows the player's own friend code.</summary>
public sealed class QVPGiftsContentView : QVPMenuContentView
{
    // The server's answers, spelt as it sends them.
    private static readonly Dictionary<string, string> ErrorReplies = new(StringComparer.Ordinal)
    {
        ["FRIENDCODE_ALREADY_USED"] = "social_code_already_used_friendcode",
        ["FRIENDCODE_LIMIT_REACHED"] = "social_code_maximum_reached",
        ["GIFTCODE_ALREADY_USED"] = "social_code_already_used_giftcode",
        ["GIFTCODE_EXPIRED"] = "social_code_expired",
        ["DB_IP == empty"] = "social_code_unknown",
        ["UNKNOWN_CODE"] = "social_code_unknown",
    };

    private VorrText _friendCodeLabel = null!;
    private TextField _codeField = null!;
    private VorrButton _redeemButton = null!;
    private SceneObject _facebookButton = null!;
    private SceneObject _twitterButton = null!;
    private BuildingPropertiesList _buildingPropertiesList = null!;
    private StorageController _storageController = null!;

    public override QVPMenuTab Tab => QVPMenuTab.Gifts;

    public override ILocalizedString HeaderText => Localization.Key("QVP_MENU_GIFTS");

    public override Widget Build() =>
        Row(
            Icon("gift", 300),
            Column(
                Label().Ref(out _friendCodeLabel),
                Paragraph("gift_code_pitch"),
                Row(TextInput("gift_code_placeholder").Ref(out _codeField), GreenButton("gift_code_redeem", OnRedeemClicked).Ref(out _redeemButton))
                    .Gap(Space.Medium).Fill(),
                Row(
                    BlueButton("social_facebook", OnFacebookClicked).Ref(out _facebookButton),
                    BlueButton("social_twitter", OnTwitterClicked).Ref(out _twitterButton)).Gap(Space.Medium))
                .Gap(Space.Medium).Fill())
        .Gap(Space.Large).Fill().Hidden();

    public override void Initialize(QVPMenuPopup popup, Model model)
    {
        // The base call sets Popup and WebService, which the other methods here rely on.
        base.Initialize(popup, model);
        _buildingPropertiesList = model.Game!.Properties.BuildingPropertiesList;
        _storageController = model.StorageController;
    }

    // A link without an address would lead nowhere, so its button is left out; a player unknown to the server has no code.
    public override void Open()
    {
        // An id of 0 or less gives an empty code, which SetFriendCode turns into the loading text;
        // the next line hides the label in that case.
        SetFriendCode(WebService.UserId > 0 ? WebService.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
        _friendCodeLabel.Owner.SetActive(WebService.UserId > 0);
        _facebookButton.SetActive(SocialMediaLinks.IsSet(SocialMediaLinks.FacebookUrl));
        _twitterButton.SetActive(SocialMediaLinks.IsSet(SocialMediaLinks.TwitterUrl));
        base.Open();
    }

    public void OnRedeemClicked()
    {
        // Blanks around the typed code are dropped, and a code of blanks alone sends nothing.
        var code = _codeField.Text.Trim();
        if (code.Length > 0)
        {
            StartRoutine(RedeemRoutine(code));
        }
    }

    public void OnFacebookClicked() => SocialMediaLinks.OpenFacebook();

    public void OnTwitterClicked() => SocialMediaLinks.OpenTwitter();

    /// <summary>
    /// A null or empty code shows the loading text. Any other is put into the translated sentence
    /// as a literal, so it is not taken for a translation key.
    /// </summary>
    public void SetFriendCode(string code) => _friendCodeLabel.LocalizedString = string.IsNullOrEmpty(code)
        ? Localization.Key("social_loading")
        : Localization.Format(Localization.Key("loading_screen.social_your_friendcode"), Localization.Literal(code));

    private IEnumerator RedeemRoutine(string code)
    {
        // The input is locked before the request goes out, so a second click cannot send the code
        // again while the first is under way.
        DisableInput();
        using var request = WebService.RedeemCode(code).Send();
        try
        {
            // Waits without blocking the game, looking at the request again each time the routine
            // resumes.
            while (!request.IsDone)
            {
                yield return null;
            }

            // This is a failed request, not a refused code: the player gets a general error and
            // the reply text is not read.
            if (request.Result != Engine.Platform.HttpResult.Success)
            {
                Log.Error($"Redeem code error: {request.Error}");
                ShowError("social_code_error");
                yield break;
            }

            // A server's text usually ends its line; only that line ending is dropped. The reply is otherwise taken whole: a code
            // word with blanks around it is no code word, and is read as a gift text.
            var reply = request.Text.TrimEnd('\r', '\n');
            // The match is exact and case-sensitive. "GIFTCODE_EXPIRED" followed by a line break
            // is trimmed, found and shown as "social_code_expired", while "giftcode_expired" is
            // not found and goes on to the reward parser.
            if (ErrorReplies.TryGetValue(reply, out var errorKey))
            {
                // The player sees the same message as for UNKNOWN_CODE; the log entry tells the
                // two apart.
                if (reply == "DB_IP == empty")
                {
                    Log.Warning("The gift code database does not work yet");
                }

                ShowError(errorKey);
                yield break;
            }

            var reward = Reward.ParseFromServer(reply, _buildingPropertiesList);
            if (reward.IsEmpty)
            {
                Log.Error($"Result did not have a reward: '{reply}'");
                yield break;
            }

            // The reward is first added to the gifts and then received, both before the save
            // below, so the saved game includes it.
            Popup.ServerGifts.AddGift(reward);
            Popup.ServerGifts.ReceiveUndeliveredGifts();

            // The server counts the code as used from now on, so the gift is saved at once, not with the next autosave.
            _storageController.Save();
            Popup.OnCloseClicked();
        }
        finally
        {
            // Runs after success and after each early exit above, so the spinner and the locks
            // from DisableInput do not outlast the request.
            EnableInput();
        }
    }

    private void ShowError(string bodyKey) => ShowErrorPopup(ScreenView.GiftError, "error", Localization.Key(bodyKey));

    private void DisableInput()
    {
        // The spinner request is keyed by this page, and EnableInput must pop it with the same
        // key.
        SpinnerManager.PushSpinnerRequest(this);
        (_codeField.Interactable, _redeemButton.Interactable) = (false, false);
        // This blocks the back button too, since the popup's OnBackButtonPressed checks the close
        // button's state.
        Popup.SetCloseInteractable(false);
    }

    private void EnableInput()
    {
        (_codeField.Interactable, _redeemButton.Interactable) = (true, true);
        Popup.SetCloseInteractable(true);
        SpinnerManager.PopSpinnerRequest(this);
    }
}
