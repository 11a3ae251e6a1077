using Quenbay.Foundation;

namespace Quenbay.Gameplay.Services.Server;

// Each of these only builds a request: the caller sends it and reads the reply.
public sealed partial class WebService
{
    private const string FeatureAnnouncementsFolder = "featureannouncements/vopa/";

    // A server that takes the connection and then says nothing would otherwise hold a waiting screen for ever: the system
    // closes only connections that it cannot open. A caller may set a shorter limit of its own.
    private const double ActionTimeoutSeconds = 15;

    public HttpRequest RedeemCode(string code) => CreateAction("redeemcode_extended", ("code", code));

    public HttpRequest PurchaseIntent(string item) => CreateAction("purchase_intent", ("item", item));

    public HttpRequest PricePoints() => CreateAction("getallpricepoints");

    public HttpRequest RegisterNewsLetter(string email) => CreateAction("register", ("email", email));

    public HttpRequest DeleteAccount() => CreateAction("account_delete");

    public HttpRequest PullAllFeatureAnnouncements() => CreateAnnouncementDownload("announcements.dat");

    public HttpRequest PullFeatureAnnouncementImage(string imageLocation) => CreateAnnouncementDownload(imageLocation);

    private static HttpRequest CreateAnnouncementDownload(string file) =>
        HttpRequest.Get(AppSettings.Address(AppSettings.Current.ContentDeliveryUrl, FeatureAnnouncementsFolder + file));

    private HttpRequest CreateAction(string action, params ReadOnlySpan<(string Name, string Value)> fields)
    {
        var form = GenerateRequestParameters();
        form.Add("action", action);
        foreach (var (name, value) in fields)
        {
            form.Add(name, value);
        }

        var request = HttpRequest.PostForm(HalvekServerUrl.ApiUrl, form);
        request.Timeout = ActionTimeoutSeconds;
        return request;
    }
}
