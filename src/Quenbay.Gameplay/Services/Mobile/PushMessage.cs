namespace Quenbay.Gameplay.Services.Mobile;

/// <summary>A message pushed to the device.</summary>
public sealed record PushMessage(IReadOnlyDictionary<string, string>? Data);
