using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.Services.Identity;
using Quenbay.Gameplay.Utilities;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

/// <summary>Writes a mail to support, with the player's id and the game's version in it.</summary>
public sealed class SupportButtonView : Component
{
    private User? _user;

    public void Initialize(Model? model) => _user = model?.Device.User;

    public void OnClicked() => Application.OpenUrl(VorrGameConstants.GetSupportEmailString(User.GetUserKey(_user)));
}
