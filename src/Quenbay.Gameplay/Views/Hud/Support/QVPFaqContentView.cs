using Quenbay.Engine.UI;
using Quenbay.Foundation;
using Quenbay.Gameplay.Features.Quests.Tutorials.Views;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using Quenbay.Gameplay.Views.Hud.Welcome;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Gameplay.Views.Hud.Support;

/// <summary>Sends the player to the maker's help forum, when this copy of the game knows its address.</summary>
public sealed class QVPFaqContentView : QVPMenuContentView
{
    private SceneObject _openButton = null!;
    private SceneObject _notLinkedText = null!;

    private const float AdvisorSize = 520;

    public override QVPMenuTab Tab => QVPMenuTab.Faq;

    public override ILocalizedString HeaderText => Localization.Key("QVP_MENU_FAQ");

    private static string FaqUrl => AppSettings.Current.FaqUrl;

    // The advisor who shows new mayors around offers the help, over the parts of the city that players ask about most.
    public override Widget Build() =>
        Row(
            Stack(
                    Picture(TutorialCharacterPictures.FemaleSpriteName, AdvisorSize, AdvisorSize).Stretch(),
                    Icon("question", 130).On(TextAnchor.UpperRight, -Space.Large, -Space.Huge))
                .Size(AdvisorSize),
            Column(
                Heading("faq_title"),
                Paragraph("faq_pitch"),
                Row(Topic("shop", "shop"), Topic("roads", "roads"), Topic("album", "album"), Topic("quests", "quests")).Gap(Space.Medium),
                BlueButton("faq_open", OnFaqClicked).Ref(out _openButton),
                Caption("faq_not_linked").Wrap().Ref(out _notLinkedText))
                .Gap(Space.Medium).Fill())
        .Gap(Space.Large).Fill().Hidden();

    // Without an address the button would lead nowhere, so it gives way to a note.
    public override void Open()
    {
        var isLinked = SocialMediaLinks.IsSet(FaqUrl);
        _openButton.SetActive(isLinked);
        _notLinkedText.SetActive(!isLinked);
        base.Open();
    }

    public void OnFaqClicked() => SocialMediaLinks.OpenLink(FaqUrl);

    private static Widget Topic(string icon, string key) =>
        Inset(Icon(icon, 96), Caption(key)).Gap(0).Pad(Space.Small, Space.Tiny).Width(200).Named($"Topic {key}");
}
