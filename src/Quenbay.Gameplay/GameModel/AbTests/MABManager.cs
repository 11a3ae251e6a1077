/*
 * Holds the player's A/B groups and the balance overrides taken from the service's latest reply.
 * The constructor replays the saved reply, so overrides are available before any request is made.
 * SyncWithServer then posts the player's details and passes a successful reply through the same
 * HandleResponse, which replaces the overrides and, where the text gives groups, the groups too.
 * Serialize writes both the raw reply and the groups to storage.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quenbay.Foundation;
using Quenbay.Foundation.Saving;
using Quenbay.Foundation.Timing;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.Services.Identity;
using Quenbay.Gameplay.Services.Server;
using Quenbay.Gameplay.Services.Telemetry;

namespace Quenbay.Gameplay.GameModel.AbTests;

/// <summary>Asks the A/B service for the player's groups and balance overrides, and keeps the last reply for offline starts.</summary>
public sealed class MABManager : IPropertyOverrideProvider
{
    /// <summary>
    /// Sent with each request in lower case, as "production".
    /// </summary>
    public const MABEnvironment Environment = MABEnvironment.Production;

    private const string LastResponseKey = "LastResponse";
    private const string ABGroupsKey = "ABGroups";
    private const string Path = "vopa";
    private const string NotTracked = "n/a";
    private const int TimeoutSeconds = 5;

    private readonly StorageDictionary _storage;
    private readonly WebService _webService;
    private readonly User _user;
    private Dictionary<string, string> _abGroups;
    private string? _abGroupText;
    private string _lastResponse;
    private ServerProperties _serverProperties;

    public MABManager(StorageDictionary storage, WebService webService, User user)
    {
        _storage = storage;
        _webService = webService;
        _user = user;
        // The saved groups must be loaded before the saved reply is handled, since HandleResponse
        // falls back on them when the reply gives none.
        _abGroups = storage.GetDictionary<string>(ABGroupsKey);
        HandleResponse(storage.Get(LastResponseKey, ""));
    }

    /// <summary>
    /// A sync replaces the object behind this, so a caller that keeps the returned dictionary does
    /// not see newer overrides.
    /// </summary>
    public IReadOnlyDictionary<string, string> GetPropertyOverrides() => _serverProperties.OverrideProperties;

    /// <summary>
    /// A routine that must be run to its end for the reply to be handled. On an error the earlier
    /// overrides, groups and saved reply all stay in force.
    /// </summary>
    public IEnumerator SyncWithServer()
    {
        var url = AppSettings.Address(AppSettings.Current.AbGroupsUrl, Path);
        using var request = VorrWebRequest.Post(nameof(MABManager), url, CreateForm(), TimeoutSeconds);
        yield return request.SendWebRequest();
        if (request.IsError)
        {
            Log.Warning(request.ErrorMessage);
        }
        else
        {
            HandleResponse(request.Text);
        }
    }

    public void Serialize()
    {
        _storage.Set(LastResponseKey, _lastResponse);
        _storage.Set(ABGroupsKey, _abGroups);
    }

    /// <summary>Reads test numbers and group letters, as in <c>12a3b</c>. Null when the text gives no groups.</summary>
    internal static Dictionary<string, string>? ParseGroups(string text)
    {
        if (text == ServerProperties.DefaultABGroupValue || text.Contains("error") || text.Contains("undefined"))
        {
            return null;
        }

        // Text without any number and letter pair gives an empty dictionary, which replaces the
        // known groups, whereas null leaves them alone.
        var groups = new Dictionary<string, string>();
        var number = "";
        foreach (var character in text)
        {
            if (char.IsAsciiDigit(character))
            {
                // Digits gather until a letter closes the number: "12a3b" gives 12 to a, then 3 to
                // b. Other characters are passed over without clearing the number, and a letter
                // with no number before it is ignored.
                number += character;
            }
            else if (char.IsLetter(character) && number.Length > 0)
            {
                // Should the service repeat a test, its first group stands.
                groups.TryAdd(number, character.ToString());
                number = "";
            }
        }

        return groups;
    }

    private List<KeyValuePair<string, string>> CreateForm()
    {
        return
        [
            .. _webService.GenerateRequestParameters(),
            new("environment", Environment.ToString().ToLowerInvariant()),
            new("platform", VorrGameConstants.CurrentPlatform),
            new("payer", _user.IsPayingUser.ToString()),
            new("installId", _user.InstallId),
            new("firstOpen", IfTracked(_user.IsFirstAppOpen)),
            new("daysSinceFirstOpen", IfTracked((AntiCheatDateTime.UtcNow - _user.FirstAppOpenDate).Days)),
            new("secondsPlayed", IfTracked((long)_user.GetTotalSecondsPlayed())),
        ];

        // Figures that count from the first open are sent as "n/a" when playtime was not tracked
        // from then on.
        string IfTracked(IConvertible value) =>
            _user.TrackingPlaytimeFromFirstOpen ? value.ToString(CultureInfo.InvariantCulture) : NotTracked;
    }

    /// <summary>
    /// The attribute lets the constructor leave these two non-nullable fields to this method.
    /// </summary>
    [MemberNotNull(nameof(_lastResponse), nameof(_serverProperties))]
    private void HandleResponse(string response)
    {
        _serverProperties = new ServerProperties(response, nameof(MABManager));
        // The user property is set only when the group text differs from the last one seen in this
        // run.
        if (_serverProperties.ABGroup != _abGroupText)
        {
            _abGroupText = _serverProperties.ABGroup;
            UserProperties.SetMABAbGroupUserProperty(_abGroupText);
        }

        _abGroups = ParseGroups(_serverProperties.ABGroup) ?? _abGroups;
        // The reply is kept even when it gave no groups, which is why the groups are saved
        // separately.
        _lastResponse = response;
    }
}
