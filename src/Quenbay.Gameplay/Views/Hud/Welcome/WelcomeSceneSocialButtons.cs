/*
 * Holds a button for each of four sites and shows those that the configuration lists and that have
 * an address. Build creates them all, the plain Initialize hides them, and the overload with
 * properties then shows and orders the chosen ones. GetButton and GetUrl map a type to its button
 * and its address, so a new type needs a case in both and a button in Build.
 */
using Quenbay.Gameplay.GameModel.Configuration;
using Quenbay.Gameplay.UI.Layouts;
using Quenbay.Gameplay.UI.Theme;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Welcome;

/// <summary>The buttons to the maker's pages, in the configured order. A page whose address is not set gets no button.</summary>
public sealed class WelcomeSceneSocialButtons : Component, ITemplated
{
    /// <summary>
    /// The side of a button, and also the smallest line width that FitWithin sets: a width of 90,
    /// or a negative one, becomes 132, so that a line still has room for one button.
    /// </summary>
    private const float ButtonSize = 132;

    private SceneObject _youtubeButton = null!;
    private SceneObject _instagramButton = null!;
    private SceneObject _facebookButton = null!;
    private SceneObject _discordButton = null!;

    /// <summary>
    /// The line width starts without a limit, so the buttons stay on one line until FitWithin sets
    /// one.
    /// </summary>
    public Widget Build() => FlowRow(float.PositiveInfinity, Space.Small, Space.Small,
            SocialButton("youtube", OnYouTubeClicked).Ref(out _youtubeButton),
            SocialButton("instagram", OnInstagramClicked).Ref(out _instagramButton),
            SocialButton("facebook", OnFacebookClicked).Ref(out _facebookButton),
            SocialButton("discord", OnDiscordClicked).Ref(out _discordButton))
        .Named(nameof(WelcomeSceneSocialButtons));

    /// <summary>Goes on in a second line, below, where one line of buttons would be wider than <paramref name="width"/>.</summary>
    public void FitWithin(float width) => Owner.Get<FlowRowLayoutGroup>()!.MaxLineWidth = Math.Max(ButtonSize, width);

    public void Initialize()
    {
        // Goes through the enum itself, so that a value GetButton has no case for is logged as
        // soon as the screen is set up.
        foreach (var type in Enum.GetValues<WelcomeSceneSocialButtonType>())
        {
            GetButton(type).SetActive(false);
        }
    }

    public void Initialize(WelcomeSceneSocialButtonsProperties properties)
    {
        // Hides everything first, so that a button the properties leave out stays hidden even if
        // it was shown before.
        Initialize();
        var position = 0;
        foreach (var type in properties.Buttons)
        {
            if (SocialMediaLinks.IsSet(GetUrl(type)))
            {
                var button = GetButton(type);
                button.SetActive(true);
                // Counts only the buttons shown, so that a skipped page takes no place. For
                // Discord, Facebook and YouTube, with no address for Facebook, Discord gets index
                // 0 and YouTube index 1.
                button.Transform.SiblingIndex = position++;
            }
        }
    }

    public SceneObject GetButton(WelcomeSceneSocialButtonType type)
    {
        switch (type)
        {
            case WelcomeSceneSocialButtonType.YouTube:
                return _youtubeButton;
            case WelcomeSceneSocialButtonType.Instagram:
                return _instagramButton;
            case WelcomeSceneSocialButtonType.Facebook:
                return _facebookButton;
            case WelcomeSceneSocialButtonType.Discord:
                return _discordButton;
            default:
                Log.Error($"[{nameof(WelcomeSceneSocialButtons)}] Could not find button of type '{type}'");
                // Falls back to a real button, so that callers need no null check.
                return _youtubeButton;
        }
    }

    public void OnFacebookClicked() => SocialMediaLinks.OpenFacebook();

    public void OnInstagramClicked() => SocialMediaLinks.OpenInstagram();

    public void OnYouTubeClicked() => SocialMediaLinks.OpenYouTube();

    public void OnDiscordClicked() => SocialMediaLinks.OpenDiscord();

    private static string GetUrl(WelcomeSceneSocialButtonType type) => type switch
    {
        WelcomeSceneSocialButtonType.YouTube => SocialMediaLinks.YouTubeUrl,
        WelcomeSceneSocialButtonType.Instagram => SocialMediaLinks.InstagramUrl,
        WelcomeSceneSocialButtonType.Facebook => SocialMediaLinks.FacebookUrl,
        WelcomeSceneSocialButtonType.Discord => SocialMediaLinks.DiscordUrl,
        _ => "",
    };

    private static Widget SocialButton(string site, Action onClick) =>
        SquareButton($"social_{site}", null, onClick, Tone.Paper, ButtonSize).Named(site);
}
