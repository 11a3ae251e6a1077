using Quenbay.Foundation;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Identity;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

/// <summary>Writes a mail to support, with the player's id and the game's version in it.</summary>
public sealed class SupportButtonView : Component
{
    private User? _user;

    /// <summary>Whether support has an address; without one the button to it is not shown.</summary>
    public static bool IsAvailable => AppSettings.IsMailAddress(AppSettings.Current.SupportEmailAddress);

    public void Initialize(Model? model) => _user = model?.Device.User;

    /// <summary>Opens the mail program; with no support address set it does nothing.</summary>
    public void OnClicked()
    {
        if (IsAvailable)
        {
            Application.OpenUrl(VorrGameConstants.GetSupportEmailString(User.GetUserKey(_user)));
        }
    }
}
