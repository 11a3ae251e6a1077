using Quenbay.Engine.Rendering;
using Quenbay.Gameplay.UI.Theme;

namespace Quenbay.Gameplay.Services.Sharing.Views;

/// <summary>Goes on a popup's share button, and hides it where sharing is switched off.</summary>
public sealed class NativeSharingButton(NativeSharingButtonType buttonType) : Component
{
    /// <summary>
    /// A round camera button that shares the screen as it is, with the time of day as its text. Every popup's share button is as tall as
    /// the large buttons it stands beside.
    /// </summary>
    public static Widget Create(NativeSharingButtonType buttonType)
    {
        var sharing = new NativeSharingButton(buttonType);
        return Ui.RoundButton(SpriteLibrary.Get("icons/camera"), sharing.OnShareButtonClicked, Tone.Blue, Ui.LargeButtonHeight).Named("Share")
            .With(sharing);
    }

    public void OnShareButtonClicked() =>
        NativeSharingView.CreateAndShareScreenshot(SystemClock.Now.ToString("t", Application.SystemCulture));

    protected override void OnStart() => Owner.SetActive(NativeSharingView.IsButtonEnabled(buttonType));
}
