/*
 * Turns each game event into a parameter name and a value and passes them to one private Send,
 * whose empty body is where the path ends, so a call changes nothing outside this class.
 */
using System.Globalization;

namespace Quenbay.Gameplay.Services.Social;

/// <summary>Words each app event as the social network takes it, and sends none.</summary>
public sealed class FacebookEventsStub : IFacebookEvents
{
    public void ReturnedToGame() => Send("fb_success", nameof(ReturnedToGame));

    public void LevelUp(int level) => Send("fb_level", level.ToString(CultureInfo.InvariantCulture));

    public void CompleteTutorial() => Send("fb_success", 1);

    public void SpentCredits(string currency, float amount)
    {
        // A zero amount stops here, while a negative one still goes on to Send.
        if (amount != 0)
        {
            Send("fb_content_id", currency, amount);
        }
    }

    public void AchievedQuest(string description) => Send("fb_description", description);

    public void CompleteRegistration(string registrationMethod) => Send("fb_registration_method", registrationMethod);

    private static void Send(string parameter, object value, float? valueToSum = null)
    {
    }
}
