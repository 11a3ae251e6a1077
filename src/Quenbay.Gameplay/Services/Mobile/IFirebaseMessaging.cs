namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>Takes the push messages of one type.</summary>
public interface IFirebaseMessaging
{
    void OnMessageReceived(PushMessage message);
}
