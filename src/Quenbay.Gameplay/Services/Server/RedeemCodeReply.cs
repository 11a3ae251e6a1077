using Quenbay.Foundation.Utilities;

namespace Quenbay.Gameplay.Services.Server;

/// <summary>Reads the server's answer to a gift or friend code.</summary>
public static class RedeemCodeReply
{
    /// <summary>The key of the text that tells the player why the code was refused, or null when the reply is a reward text.</summary>
    public static string? GetErrorTextKey(HttpRequest finishedRequest)
    {
        if (finishedRequest.IsError())
        {
            Log.Error("Redeem code error: " + finishedRequest.Error);
            return "social_code_error";
        }

        switch (finishedRequest.Text)
        {
            case "FRIENDCODE_ALREADY_USED":
                return "social_code_already_used_friendcode";
            case "FRIENDCODE_LIMIT_REACHED":
                return "social_code_maximum_reached";
            case "GIFTCODE_ALREADY_USED":
                return "social_code_already_used_giftcode";
            case "GIFTCODE_EXPIRED":
                return "social_code_expired";
            case "DB_IP == empty":
                Log.Warning("The gift code database does not work yet");
                return "social_code_unknown";
            case "UNKNOWN_CODE":
                return "social_code_unknown";
            default:
                return null;
        }
    }
}
