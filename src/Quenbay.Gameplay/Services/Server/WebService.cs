/*
 * Posts the device's and player's fields to the server and turns the text of the reply into
 * properties, a user id, a cheater flag and a time. The constructor sends the saved reply through
 * HandleResponse, the same path that a fresh reply takes from Pull, so the parsed state is filled
 * before the first request. A failed or foreign reply takes another path: it records the error and
 * leaves the parsed properties and the kept text alone. Serialize puts the last accepted text
 * under the key that the constructor reads.
 */
using System.Collections;
using System.Globalization;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Composition;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.Services.Reports;
using Quenbay.Gameplay.Services.Telemetry;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.Services.Server;

public delegate void PullRequestCompletedEventHandler(IReadOnlyDictionary<string, string> properties);

/// <summary>The client of the game server. Its last reply is saved, so the player's id, overrides and gifts are known offline too.</summary>
public sealed partial class WebService : IStorable, IPropertyOverrideProvider
{
    private const string Context = "WebService";
    private const string LastResponseKey = "LastResponse";
    private const string ReferrerKey = "Referrer";
    private const string JsonReferrerKey = "JsonReferrer";
    /// <summary>
    /// The fallback when a reply carries no user id. DeleteLastResponseData sets it too, so the
    /// next request then goes out with userId -1.
    /// </summary>
    private const long UnknownUserId = -1;

    private readonly StorageDictionary _storage;
    private readonly Device _device;
    private string _lastResponse = "";
    /// <summary>
    /// Set by HandleResponse during construction, so the properties that read it need no null
    /// check.
    /// </summary>
    private ServerProperties _serverProperties = null!;

    public WebService(StorageDictionary storage, Device device)
    {
        _storage = storage;
        _device = device;
        // Comes after the fields are set, because HandleResponse may write the user key to
        // _device. Nobody can have subscribed yet, so the completed event of this call reaches no
        // listener.
        HandleResponse(storage.Get(LastResponseKey, ""));
    }

    public event PullRequestCompletedEventHandler? PullRequestCompletedEvent;

    public IReadOnlyDictionary<string, string> Properties => _serverProperties.Properties;

    public VorrWebRequestError? LastPullResponseError { get; private set; }

    public bool LastSyncSuccess { get; private set; }

    public DateTime LastSyncTime { get; private set; }

    public long UserId { get; private set; }

    public int CheaterFlag { get; private set; }

    /// <summary>
    /// Reading this can write to the storage. The exception reporter hears of the referrer when it
    /// is first found, not when it comes from the storage.
    /// </summary>
    public string Referrer => GetLastingReferrer(ReferrerKey, () => NativeBindings.Instance.Referrer, ExceptionReporter.SetReferrer);

    public string JsonReferrer => GetLastingReferrer(JsonReferrerKey, () => NativeBindings.Instance.JsonReferrer, null);

    public IReadOnlyDictionary<string, string> GetPropertyOverrides() => _serverProperties.OverrideProperties;

    /// <summary>A new form with the fields that identify the device and the player in every request.</summary>
    public WebForm GenerateRequestParameters()
    {
        var bindings = NativeBindings.Instance;
        var system = PlatformServices.Current.SystemInfo;
        var language = SystemLocale.DefaultLanguages.FirstOrDefault() ?? Application.SystemCulture.EnglishName;
        return new WebForm
        {
            { "uid", bindings.UniqueID },
            { "userKey", _device.User.UserKey },
            { "userId", UserId },
            { "game_version", VorrGameConstants.VersionString },
            { "locale", $"{language}-{bindings.CountryCode}" },
            { "country", bindings.CountryCode },
            { "serial", bindings.DeviceUUID },
            { "version_release", bindings.DeviceOSVersion },
            { "brand", SystemInfo.EngineName },
            { "manufacturer", system.GraphicsDeviceVendor },
            { "model", system.DeviceModel },
            { "product", system.DeviceType.ToString() },
            { "referer", Referrer },
            { "json_referrer", JsonReferrer },
        };
    }

    public IEnumerator SyncWithServer(int timeoutSeconds) => Pull(GenerateRequestParameters(), timeoutSeconds);

    /// <summary>Forgets who the player is on the server. The parsed properties stay until the next reply.</summary>
    public void DeleteLastResponseData()
    {
        UserId = UnknownUserId;
        _device.User.SetUserKey("");
        // Without this, the next Serialize would save the old reply, and the player's id would be
        // back after a restart.
        _lastResponse = "";
    }

    public StorageDictionary Serialize()
    {
        // The referrers were written when they were found, so the reply is all that is copied
        // here. The caller gets the live storage, not a copy.
        _storage.Set(LastResponseKey, _lastResponse);
        return _storage;
    }

    // Such as the login page of a public network, or an empty body, which must not replace the player's last real reply:
    // the server always names the player.
    private static bool IsForeignReply(string text) => text.TrimStart() is not [var first, ..] || first == '<' || !text.Contains('=');

    private IEnumerator Pull(WebForm form, int timeoutSeconds)
    {
        using var request = VorrWebRequest.Post(Context, HalvekServerUrl.UserPropsUrl, form, timeoutSeconds);
        yield return request.SendWebRequest();
        // A transport error wins, and the text is examined when there is none. A body such as "OK"
        // holds no '=' and so becomes an error too.
        var error = request.Error ?? (IsForeignReply(request.Text) ? new VorrWebRequestError("The reply is not a list of properties") : null);
        if (error is not null)
        {
            Log.Warning(error.Message);
            // The earlier properties stay in use and the completed event is not raised. There is
            // no server time to read, so the time comes from AntiCheatDateTime.
            LastPullResponseError = error;
            LastSyncSuccess = false;
            LastSyncTime = AntiCheatDateTime.UtcNow;
        }
        else
        {
            HandleResponse(request.Text);
        }
    }

    private void HandleResponse(string response)
    {
        // Must come first, since Properties reads from this object and the steps below read
        // Properties.
        _serverProperties = new ServerProperties(response, Context);
        UserId = ParsingUtility.Get(Properties, "userId", UnknownUserId);
        // A reply without a key leaves the device's present key in place, and the reporter below
        // gets null for it.
        if (Properties.TryGetValue("userKey", out var userKey))
        {
            _device.User.SetUserKey(userKey);
        }

        ExceptionReporter.SetHalvekUserId(UserId.ToString(CultureInfo.InvariantCulture), userKey);

        var cheaterFlag = ParsingUtility.Get(Properties, "cheater_value", -1);
        // Telemetry is told of changes alone. CheaterFlag starts at 0, so a first reply with 0
        // reports nothing, while one without the field gives -1 and is reported.
        if (cheaterFlag != CheaterFlag)
        {
            CheaterFlag = cheaterFlag;
            UserProperties.SetCheaterFlag(cheaterFlag);
        }

        // The server sends seconds since the Unix epoch, so 86400 means one day after it. A
        // missing, malformed or too large number for an int falls back to AntiCheatDateTime.
        LastSyncTime = int.TryParse(Properties.GetValueOrDefault("time"), CultureInfo.InvariantCulture, out var seconds)
            ? DateTime.UnixEpoch.AddSeconds(seconds)
            : AntiCheatDateTime.UtcNow;
        _lastResponse = response;
        LastPullResponseError = null;
        LastSyncSuccess = true;
        // Raised last, so that handlers see the new id, flag, time and success state.
        PullRequestCompletedEvent?.Invoke(Properties);
    }

    // The store gives the referrer out only for a while, so the first one found is kept.
    private string GetLastingReferrer(string key, Func<string> readFromDevice, Action<string>? onFound)
    {
        var referrer = _storage.Get(key, "");
        // The device is asked while nothing is stored. An empty or null answer is not saved, so
        // the next read asks again.
        if (referrer.Length == 0 && readFromDevice() is { Length: > 0 } found)
        {
            referrer = found;
            _storage.Set(key, found);
            onFound?.Invoke(found);
        }

        return referrer;
    }
}
