/*
 * Registers pictures of three animated pieces, each taken after a set time. The spinners and
 * backgrounds go on a page of their own through Page, without entering the city. The flip-book
 * needs the game's VIP manager, so the city is entered first and Show puts its window on a canvas
 * at popup order. Flipbook builds each picture together with its animation.
 */
using Quenbay.Engine.Rendering;
using Quenbay.Engine.UI;
using Quenbay.Foundation;
using Quenbay.Gameplay.UI.Flipbooks;
using Quenbay.Gameplay.UI.Scroll;
using Quenbay.Gameplay.UI.Scroll.Rewards;
using Quenbay.Gameplay.UI.Screens;
using Quenbay.Gameplay.UI.Theme;
using Quenbay.Gameplay.UI.Translation;
using static Quenbay.Gameplay.UI.Theme.Ui;

namespace Quenbay.Testing.Screens;

/// <summary>The toolkit's moving pieces: number spinners, the scrolling popup background and the VIP flip-book.</summary>
public sealed class MotionScreens : IScreenSet
{
    public void Register(ScreenBook screens)
    {
        screens.AddBare("toolkit/number-spinner", game =>
        {
            var vertical = NumberSpinnerScrollRect.Create(out var drum, Enumerable.Range(1, 12));
            var horizontal = NumberSpinnerScrollRect.Create(out var strip, Enumerable.Range(0, 11).Select(i => i * 5), vertical: false);
            Page(game, Panel(Tone.Blue, Say(Heading(), "Number spinners"), Row(vertical, horizontal).Gap(Space.Huge)).Width(1200));
            drum.Initialize();
            strip.Initialize();
            // Index 4 of 1 to 12 is the 5, and index 3 of 0, 5, 10 up to 50 is the 15. The focus
            // comes last, once Page has shown both spinners and Initialize has run on them.
            drum.FocusedItem = drum.Items[4];
            strip.FocusedItem = strip.Items[3];
            game.Settle();
        });
        screens.AddBare("toolkit/scrolling-background", game =>
        {
            var looks = BackgroundStyles.Select(style => Clipped(
                    ScrollingBackground().Set<PopupScrollingBackground>(background => background.SetBackgroundStyle(style.Type)),
                    Say(Title(), $"{style.Type}").On(TextAnchor.MiddleCenter))
                .Size(1100, 1100));
            Page(game, Row(looks).Gap(Space.Large));
            game.Settle(3);
        });
        screens.AddBare("toolkit/vip-animation", game =>
        {
            // Set before the city is entered, so that the setting is in place when the game
            // starts.
            AppSettings.Current = new AppSettings { TestStoreVip = true };
            game.EnterCity();
            var vip = Flipbook(out var vipAnimation);
            // Only this animation is given the VIP manager; the other one is discarded without
            // Initialize and stands for the player without VIP.
            vipAnimation.Initialize(game.Game.VIPGameManager);
            Show(Window(Say(Ribbon(tone: Tone.Purple), "VIP"), Row(Labelled(vip, "VIP"), Labelled(Flipbook(out _), "Not VIP")), 1100));
            // At 12 frames a second, 0.4 seconds is a little under five frames.
            game.Settle(0.4);
        });
    }

    private static Widget Flipbook(out VIPAnimation animation)
    {
        var picture = Picture((Sprite?)null, 320, 320).Ref(out Image image);
        var plain = SpriteLibrary.Frames("ui/plain_crown");
        var flipbook = new AnimatedSpriteImage(image, plain) { FPS = 12 };
        // The flip-book starts on the plain crown, and the animation gets both sets of frames.
        animation = new VIPAnimation(flipbook, SpriteLibrary.Frames("ui/vip_crown"), plain);
        return picture.With(flipbook).With(animation).Set<VIPAnimation>(view => view.Show());
    }

    private static Widget Labelled(Widget picture, string text) => Column(picture, Say(Outlined(), text));

    private static Widget Say(Widget widget, string text) => widget.Text(Localization.Literal(text));

    private static void Show(Widget content) =>
        Stack(content.On(TextAnchor.MiddleCenter)).Stretch().Show(GameCanvas.Create("Page", GameCanvas.PopupOrder).Transform);

    private static void Page(GameHarness game, Widget content)
    {
        ScrollingBackground().Add(content.On(TextAnchor.MiddleCenter)).Show(GameCanvas.Create("Page", GameCanvas.HudOrder).Transform);
        game.Settle();
    }
}
