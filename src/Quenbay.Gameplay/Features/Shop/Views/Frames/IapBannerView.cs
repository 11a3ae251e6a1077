/*
 * Picks at most one caption for a shop item's ribbon and hides the ribbon when there is none. The
 * overload with properties compares the item's index with the two configured banner indexes and
 * passes the results on as flags.
 */
using Quenbay.Gameplay.Features.Shop.Bundles;
using Quenbay.Gameplay.UI.Text;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Features.Shop.Views.Frames;

/// <summary>The ribbon over a shop item that calls it the best value or the popular choice.</summary>
public sealed class IapBannerView(SceneObject bannerRoot, VorrText bannerText) : Component
{
    private const string BestValueKey = "iap.best_value";
    private const string PopularChoiceKey = "iap.popular_choice";

    public void Show(IapFrameProperties iapFrameProperties, int iapIndex) =>
        Show(iapIndex == iapFrameProperties.BestValueBannerIndex, iapIndex == iapFrameProperties.PopularChoiceBannerIndex);

    public void Show(bool showBestValue, bool showPopularChoice)
    {
        // Best value wins when both flags are set, as happens when both configured indexes are the
        // same.
        var key = showBestValue ? BestValueKey : showPopularChoice ? PopularChoiceKey : null;
        bannerRoot.SetActive(key is not null);
        if (key is not null)
        {
            bannerText.LocalizedString = Localization.Key(key);
        }
    }
}
