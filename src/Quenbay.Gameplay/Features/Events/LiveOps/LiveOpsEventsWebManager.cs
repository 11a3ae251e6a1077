/*
 * Posts details of the game and the installation to the live-ops server on construction, and
 * applies the list of events that comes back. Decode reads the reply, LiveOpsEventParser checks it
 * one event at a time, and the roster creates or updates an organizer for each set of specs.
 * Organizers missing from the list are cancelled only after all of it has been read without a
 * fault. A failed request or an unreadable reply is logged and leaves the roster as it is.
 */
using Quenbay.Foundation;
using Quenbay.Foundation.Collections;
using Quenbay.Foundation.Formats.JsonText;
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Utilities;
using Quenbay.Gameplay.GameModel.Player;
using Quenbay.Gameplay.Services.Identity;
using Quenbay.Gameplay.Services.Native;
using Quenbay.Gameplay.Services.Server;

namespace Quenbay.Gameplay.Features.Events.LiveOps;

/// <summary>Asks for the list of events once per game and brings the roster in line with the reply.</summary>
public sealed class LiveOpsEventsWebManager
{
    private const string GameIdField = "gameId";
    private const string PlatformField = "platform";
    private const string GameVersionField = "gameVersion";
    private const string CountryCodeField = "countryCode";
    private const string InstallIdField = "installId";

    private readonly User _user;
    private readonly EventRoster _eventRoster;
    private readonly RoutineRunner _routineRunner;

    public LiveOpsEventsWebManager(User user, EventRoster eventRoster, RoutineRunner routineRunner)
    {
        _user = user;
        _eventRoster = eventRoster;
        _routineRunner = routineRunner;
        // Comes last because the form reads _user and the request goes through _routineRunner.
        SendWebRequest();
    }

    public void ParseWebRequest(string rawJson)
    {
        if (Decode(rawJson) is not { } reply)
        {
            Log.Warning("Can't deserialize LiveOps JSON");
            return;
        }

        var listed = new HashSet<string>();
        // A member that is not a list marks the reply as faulty, but the events in the other lists
        // are still applied.
        var allValid = reply.Values.All(member => member is List<object?>);
        foreach (var element in reply.Values.OfType<List<object?>>().SelectMany(elements => elements))
        {
            if (element is not Dictionary<string, object?> data || !LiveOpsEventParser.TryParse(data, out var eventType, out var specs))
            {
                // One bad event does not stop the rest. It only rules out the withdrawals at the
                // end.
                allValid = false;
            }
            else if (specs is not null)
            {
                // A cancelled event has no specs and so is never listed, which is how the step
                // below comes to withdraw its organizer.
                listed.Add(specs.Identifier);
                _eventRoster.CreateOrUpdateEventOrganizer(eventType, specs);
            }
        }

        // Cancelling wipes the player's progress, so a reply with any fault in it withdraws nothing. An event whose end date has
        // passed has left the list by itself rather than been withdrawn: it is left to finish, and to pay the rewards still
        // waiting at its last chance.
        if (allValid)
        {
            // If the roster holds live-ops events A and B, both with time left, and the reply
            // lists only A, then B is cancelled. Organizers whose identifier is not a live-ops one
            // are left alone.
            _eventRoster
                .FindEventOrganizers(organizer => EventIdentifiers.IsLiveOpsID(organizer.Identifier)
                    && organizer.EventDurationInSeconds > 0
                    && !listed.Contains(organizer.Identifier))
                .ForEach(organizer => organizer.Cancel());
        }
    }

    private static Dictionary<string, object?>? Decode(string rawJson)
    {
        try
        {
            // Valid JSON whose root is not an object gives null as well, so the caller treats it
            // like malformed text.
            return Json.Deserialize(rawJson) as Dictionary<string, object?>;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private void SendWebRequest()
    {
        var form = new WebForm
        {
            { GameIdField, AppSettings.Current.AppIdentifier },
            { PlatformField, VorrGameConstants.CurrentPlatform },
            { GameVersionField, VorrGameVersion.GetCurrentVersion().ToString() },
            { CountryCodeField, NativeBindings.Instance.CountryCode ?? "" },
            { InstallIdField, _user.InstallId },
        };
        _routineRunner.SendWebRequest(EventServers.Post(AppSettings.Address(EventServers.LiveOpsUrl), form), OnWebRequestCompleted);
    }

    private void OnWebRequestCompleted(HttpRequest request)
    {
        // Read before the error check because a failed request may carry a body too, which is
        // added to the warning.
        var body = request.Text;
        if (request.IsError())
        {
            Log.Warning($"Error pulling Live Ops Events: {request.Error}{(body.Length > 0 ? ": " : "")}{body}");
        }
        else
        {
            ParseWebRequest(body);
        }
    }
}
