namespace Quenbay.Gameplay.Services.Notifications;

/// <summary>A group of notifications that the player can switch off together in the system.</summary>
public interface INotificationChannel
{
    string ChannelId { get; }

    string Name { get; }

    string Description { get; }

    /// <summary>False for a channel that is to be removed from the system.</summary>
    bool IsActive { get; }
}
