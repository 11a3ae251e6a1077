/*
 * Stores the player's latest answer to the terms and delivers it to the consent server.
 * SetConsentStatus saves the answer, raises ConsentChangedEvent and calls TrySendToServer, which
 * posts one report at a time. OnSyncCompleted then clears the need to send, or sends again if the
 * answer was set anew meanwhile. After a failure the need stays saved, and the next call of
 * TrySendToServer tries again.
 */
using Quenbay.Foundation;
using Quenbay.Foundation.Diagnostics;
using Quenbay.Foundation.Formats.JsonText;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving.Packages;
using Quenbay.Gameplay.Services.Server;

namespace Quenbay.Gameplay.Services.Consent;

/// <summary>Keeps the answer to the terms in its own file and reports it to the consent server until the server has it.</summary>
public sealed class ConsentAPI
{
    private const string SdkVersion = "2.0.1";
    private const string ConsentDataKey = "ConsentData";
    private const string ShouldSendKey = "ShouldSendDataToServer";

    private static readonly DebugUtility ConsentDebug = new("Consent");

    private readonly string _gameShortcode;
    private readonly SaveFile _saveFile;
    private readonly ServiceRoutineRunner _routineRunner = ServiceRoutineRunner.CreateRuntime("ConsentRoutineRunner");
    private ConsentData _consentData;
    /// <summary>
    /// True while the server may lack the current answer. It is saved with the answer, so an
    /// undelivered report survives a restart.
    /// </summary>
    private bool _shouldSendDataToServer;
    /// <summary>
    /// Marks that the answer was set again while a report was under way, so that the success of the
    /// older report does not cancel the newer one.
    /// </summary>
    private bool _shouldSendDataAfterServerCallback;
    private bool _isWaitingForServerCallback;

    public ConsentAPI(string gameShortcode)
    {
        _gameShortcode = gameShortcode;
        _saveFile = SaveFile.LoadOrNew(SaveFilePath);
        try
        {
            (_consentData, _shouldSendDataToServer) = Read(_saveFile.Root);
        }
        catch (InvalidCastException exception)
        {
            // A file that reads but holds values of the wrong kinds counts as unreadable.
            ConsentDebug.LogWarning($"The consent file is damaged and starts afresh: {exception.Message}");
            _saveFile = SaveFile.New(SaveFilePath);
            (_consentData, _shouldSendDataToServer) = Read(_saveFile.Root);
        }
    }

    public event Action? ConsentChangedEvent;

    private static string SaveFilePath => Path.Combine(Application.DataFolder, "consent.dat");

    public void SetConsentStatus(bool hasConsent, DateTime timestamp, ConsentIds.Builder idsBuilder)
    {
        var data = new ConsentData(hasConsent ? ConsentStatus.Given : ConsentStatus.Denied, timestamp, idsBuilder.Build());
        // The comparison covers the timestamp and the ids too, so the same choice given at another
        // time counts as new. An unchanged answer leaves an earlier need to send in place.
        _shouldSendDataToServer |= data != _consentData;
        // While a report is under way the need to send is still set, so a call made then asks for
        // another report.
        _shouldSendDataAfterServerCallback |= _isWaitingForServerCallback && _shouldSendDataToServer;
        _consentData = data;
        // Saved before the handlers and the request run, so that the answer is on disk whatever
        // happens in them.
        Serialize();
        ConsentChangedEvent?.Invoke();
        TrySendToServer();
    }

    public void TrySendToServer()
    {
        if (_shouldSendDataToServer && !_isWaitingForServerCallback)
        {
            _isWaitingForServerCallback = true;
            var form = new WebForm { { "command", "getrules" }, { "data", CreateReport() } };
            _routineRunner.Post(AppSettings.Address(AppSettings.Current.ConsentUrl), form, OnSyncCompleted);
        }
    }

    private static (ConsentData Data, bool ShouldSend) Read(SaveObject root) =>
        (ConsentData.FromStorage(root.GetStorageDict(ConsentDataKey)), root.Get(ShouldSendKey, false));

    private string CreateReport()
    {
        // Null or empty ids are left out of the report; InstallId is not in this list because it
        // is sent in a field of its own.
        var ids = _consentData.Ids;
        (string Name, string? Id)[] namedIds =
        [
            ("AdvertisingId", ids.AdvertisingId),
            ("VendorId", ids.VendorId),
            ("FacebookId", ids.FacebookId),
            ("GooglePlayId", ids.GooglePlayId),
            ("AppleGameCenter", ids.GameCenterId),
            ("AppleSignIn", ids.SignInWithAppleId),
            ("FriendCode", ids.HalvekFriendCode),
            ("SaveId", ids.SaveId),
        ];

        return JsonTool.Encode(new Dictionary<string, object?>
        {
            ["GameShortcode"] = _gameShortcode,
            ["SdkVersion"] = SdkVersion,
            ["InstallId"] = ids.InstallId,
            ["Ids"] = namedIds.Where(entry => !string.IsNullOrEmpty(entry.Id)).ToDictionary(entry => entry.Name, entry => (object?)entry.Id),
            ["ConsentGiven"] = _consentData.Status == ConsentStatus.Given,
            ["TimeAnswered"] = (uint)(_consentData.Timestamp.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds,
        })!;
    }

    private void OnSyncCompleted(bool success, string? text)
    {
        // Has to be cleared first, or the TrySendToServer below would do nothing.
        _isWaitingForServerCallback = false;
        if (!success)
        {
            ConsentDebug.LogWarning("Failed to send consent data to the server.");
            return;
        }

        // With no newer answer, true and false give false and the exchange ends; with one, the
        // flag stays true and the call below posts the current data.
        _shouldSendDataToServer &= _shouldSendDataAfterServerCallback;
        _shouldSendDataAfterServerCallback = false;
        Serialize();
        TrySendToServer();
    }

    private void Serialize()
    {
        _saveFile.Root.Set(ConsentDataKey, _consentData);
        _saveFile.Root.Set(ShouldSendKey, _shouldSendDataToServer);
        _saveFile.Save();
    }
}
