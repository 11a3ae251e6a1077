/*
 * Loads the player's choices from a StorageDictionary, applies them, and writes them back when
 * Serialize is called; until then a change lives in memory, though the two sound switches also go
 * straight to the fallback audio preferences. The toggles and SwitchLanguage act on a real change
 * and raise SettingChangedEvent after the new value is in place, so handlers can read it from the
 * properties. Language takes a longer path: it is also set in the shared Localization, and a saved
 * language that is not offered is held aside in _unofferedCulture.
 */
using Quenbay.Foundation.Routines;
using Quenbay.Foundation.Saving;
using Quenbay.Gameplay.UI.Audio;
using Quenbay.Gameplay.UI.Translation;

namespace Quenbay.Gameplay.GameModel.Player;

public delegate void SettingChangedEventHandler(SettingType settingType);

/// <summary>The player's choices of music, sound, notifications and language, kept per install.</summary>
public sealed class Settings
{
    private const string MusicEnabledKey = "MusicEnabled";
    private const string SoundEffectsEnabledKey = "SoundEffectsEnabled";
    private const string NotificationsEnabledKey = "NotificationsEnabled";
    private const string CultureIdentifierKey = "CultureIdentifier";
    private const string ReportedUnofferedCultureKey = "ReportedUnofferedCulture";

    private readonly StorageDictionary _storage;

    // A saved language that this version does not offer, such as one chosen in a newer version. It stays saved until the player
    // picks another, so that the version that offers it shows it again.
    private string? _unofferedCulture;

    public Settings(StorageDictionary storage)
    {
        _storage = storage;
        MusicEnabled = storage.Get(MusicEnabledKey, true);
        SoundEffectsEnabled = storage.Get(SoundEffectsEnabledKey, true);
        NotificationsEnabled = storage.Get(NotificationsEnabledKey, true);
        var saved = storage.Get(CultureIdentifierKey, DefaultLanguage);
        var isOffered = Localization.ContainsCulture(saved);
        CultureIdentifier = isOffered ? saved : DefaultLanguage;
        // Must run before _unofferedCulture is set below: a switch clears that field, and the
        // saved language would then be overwritten by the next Serialize. The call does nothing
        // when the culture is already current, which is why CultureIdentifier is assigned
        // beforehand.
        SwitchLanguage(CultureIdentifier);
        if (!isOffered)
        {
            // Said once for each such language, not at every start.
            if (storage.Get(ReportedUnofferedCultureKey, "") != saved)
            {
                Log.Warning($"Deserialized invalid CultureIdentifier: {saved}. The identifier '{DefaultLanguage}' will be used instead.");
            }

            _unofferedCulture = saved;
        }
    }

    public event SettingChangedEventHandler? SettingChangedEvent;

    public static string DefaultLanguage => Localization.CachedDefaultCulture.Identifier;

    // The sound switches are mirrored in the preferences, so that audio before the save is read follows them too.
    public bool MusicEnabled
    {
        get;
        private set => FallbackAudioPlayerSettings.MusicEnabledPref = field = value;
    }

    public bool SoundEffectsEnabled
    {
        get;
        private set => FallbackAudioPlayerSettings.SfxEnabledPref = field = value;
    }

    public bool NotificationsEnabled { get; private set; }

    public string CultureIdentifier { get; private set; }

    public void ToggleMusic(bool on)
    {
        // A repeated value neither rewrites the preference nor raises the event.
        if (on != MusicEnabled)
        {
            MusicEnabled = on;
            SettingChangedEvent?.Invoke(SettingType.Music);
        }
    }

    public void ToggleSoundEffects(bool on)
    {
        if (on != SoundEffectsEnabled)
        {
            SoundEffectsEnabled = on;
            SettingChangedEvent?.Invoke(SettingType.SoundEffects);
        }
    }

    public void ToggleNotifications(bool on)
    {
        if (on != NotificationsEnabled)
        {
            NotificationsEnabled = on;
            SettingChangedEvent?.Invoke(SettingType.Notifications);
        }
    }

    public void SwitchLanguage(string identifier)
    {
        // An identifier that no available culture carries is ignored: the language stays as it is
        // and no event is raised.
        if (Localization.AvailableCultures.FirstOrDefault(culture => culture.Identifier == identifier) is { } match)
        {
            SwitchLanguage(match);
        }
    }

    public void SwitchLanguage(Localization.Culture culture)
    {
        if (culture != Localization.CurrentCulture && Localization.ContainsCulture(culture))
        {
            Localization.CurrentCulture = culture;
            CultureIdentifier = culture.Identifier;
            // A real switch ends the hold on the saved language, so Serialize writes the new one
            // from here on.
            _unofferedCulture = null;
            SettingChangedEvent?.Invoke(SettingType.Language);
        }
    }

    public void Serialize()
    {
        _storage.Set(MusicEnabledKey, MusicEnabled);
        _storage.Set(SoundEffectsEnabledKey, SoundEffectsEnabled);
        _storage.Set(NotificationsEnabledKey, NotificationsEnabled);
        // While a saved language is held aside, it is written under both keys: the choice
        // survives, and the next start finds it already reported and does not log it again.
        _storage.Set(CultureIdentifierKey, _unofferedCulture ?? CultureIdentifier);
        _storage.SetOrRemove(ReportedUnofferedCultureKey, _unofferedCulture);
    }
}
