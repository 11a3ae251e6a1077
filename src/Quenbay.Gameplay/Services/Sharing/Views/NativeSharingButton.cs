namespace Quenbay.Gameplay.Services.Sharing.Views;

/// <summary>Goes on a popup's share button, and hides it where sharing is switched off.</summary>
public sealed class NativeSharingButton(NativeSharingButtonType buttonType) : Component
{
    public void OnShareButtonClicked() =>
        NativeSharingView.CreateAndShareScreenshot(SystemClock.Now.ToString("t", Application.SystemCulture));

    protected override void OnStart() => Owner.SetActive(NativeSharingView.IsButtonEnabled(buttonType));
}
