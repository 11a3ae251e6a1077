using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Sharing.Views;

/// <summary>Writes the store link into a text just before a shared screenshot is taken.</summary>
public sealed class NativeSharingStoreURLFetcher(VorrText urlText) : Component
{
    protected override void OnStart() => NativeSharingView.BeforeScreenshotEvent += OnBeforeScreenshot;

    protected override void OnDestroy() => NativeSharingView.BeforeScreenshotEvent -= OnBeforeScreenshot;

    private void OnBeforeScreenshot() => urlText.LocalizedString = Localization.Literal(NativeSharingView.StoreDownloadURL);
}
