/*
 * Builds a button that connects the account or, if it is already connected, disconnects it.
 * Initialize ties the view to a model and subscribes to the account events; a click disables the
 * button, and the event that answers it leads to UpdateVisibility, which enables it again. Build
 * must run before Initialize, since it fills the widget fields that the other methods use.
 */
using Quenbay.Engine.UI;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.UI.Assets;
using Quenbay.Gameplay.UI.Buttons;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Services.Social.Views;

/// <summary>Links the player's social account, showing the one-time reward for it; there only where the social network can be reached.</summary>
public sealed class FacebookConnectButtonView : Component, ITemplated
{
    private VorrButton _button = null!;
    private SceneObject _buttonRoot = null!;
    private Image _currencyIcon = null!;
    private FacebookGameManager? _facebookGameManager;
    private FacebookForeverManager? _facebookForeverManager;
    private bool _isAvailable;

    /// <summary>
    /// The same button is caught in two fields: _button switches interaction, _buttonRoot switches
    /// visibility.
    /// </summary>
    public Widget Build() => Button(
            ButtonStyleType.Small_Rectangle_Blue, OnConnectFacebookAccountClicked,
            Row(Icon("support", 56), Label("link_account"), Icon(48).Ref(out _currencyIcon)).Gap(Space.Tiny))
        .Named("link_account").Width(370).Ref(out _button).Ref(out _buttonRoot);

    public void Initialize(Model? model)
    {
        // Drops the subscriptions to the former model first, so a repeated Initialize does not
        // leave handlers attached twice.
        Release();
        if (model is { Game: { } game })
        {
            (_facebookGameManager, _facebookForeverManager) = (game.FacebookGameManager, model.Dozurod.FacebookForeverManager);
            _isAvailable = true;
            _facebookForeverManager.AccountConnectedEvent += OnAccountConnected;
            _facebookForeverManager.AccountDisconnectedEvent += UpdateVisibility;
            // Only the first reward currency gets an icon, and a reward without currencies falls
            // back to the default.
            _currencyIcon.Sprite = _facebookGameManager.ConnectRewardCurrencies.Take(1).Select(currency => CurrencySpriteAssetCollection.GetCurrencySprite(currency))
                .FirstOrDefault();
        }
        else
        {
            _isAvailable = false;
        }

        UpdateVisibility();
    }

    public void UpdateVisibility()
    {
        // Comparing with true makes a missing game manager count as unavailable.
        _buttonRoot.SetActive(_isAvailable && _facebookGameManager?.IsAvailable == true);
        _button.Interactable = true;
    }

    public void OnConnectFacebookAccountClicked()
    {
        if (!_isAvailable || _facebookForeverManager is not { } manager)
        {
            return;
        }

        // Disabled before the call, because the implementation may answer within it, as the stub
        // does. Done afterwards, this would undo the enabling in UpdateVisibility and leave the
        // button dead.
        _button.Interactable = false;
        if (manager.AccountConnected)
        {
            manager.ManagerImplementation.DisconnectAccount();
        }
        else
        {
            manager.ManagerImplementation.ConnectAccount();
        }
    }

    protected override void OnDestroy() => Release();

    /// <summary>
    /// The result is ignored, so a failed or cancelled login enables the button again just as a
    /// success does.
    /// </summary>
    private void OnAccountConnected(FacebookLoginResultType result) => UpdateVisibility();

    private void Release()
    {
        // Clearing the field makes a second call do nothing, so both Initialize and OnDestroy can
        // call this.
        if (_facebookForeverManager is not null)
        {
            _facebookForeverManager.AccountConnectedEvent -= OnAccountConnected;
            _facebookForeverManager.AccountDisconnectedEvent -= UpdateVisibility;
            _facebookForeverManager = null;
        }
    }
}
