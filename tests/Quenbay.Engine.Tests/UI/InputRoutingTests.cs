/*
 * Feeds touches, wheel turns and keys into the engine and checks which component answers them.
 * Events are queued through InputFeed and take effect when the host steps; Stroke does both for a
 * whole press, drag and release. Canvas controls are tested by their clicks, positions and text,
 * while world objects carry a Recorder that counts the pinch events it receives. Later siblings
 * lie on top of earlier ones, which several tests use to cover a button.
 */
using Quenbay.Engine.Input;
using Quenbay.Engine.Objects;
using Quenbay.Engine.Rendering;
using Quenbay.Engine.Text;
using Quenbay.Engine.UI;
using Quenbay.Engine.UI.Controls;

namespace Quenbay.Engine.Tests.UI;

public sealed class InputRoutingTests : CanvasFixture
{
    [Fact]
    public void A_click_needs_press_and_release_on_a_usable_uncovered_button()
    {
        var clicks = 0;
        var rect = AddRect(Root, 0, 0, 200, 200);
        // This child has no click handler of its own, so a press on it goes to the button above it
        // in the tree. The sibling added next covers the button's top right corner instead and
        // swallows the press.
        AddRect(rect, 0, 0, 50, 50);
        AddRect(Root, 150, 150, 50, 50);
        rect.Owner.Add<Button>().Clicked += () => clicks++;

        Stroke((25, 25));
        // Press and release may hit different parts of the button: this starts on the child and
        // ends on the button itself.
        Stroke((25, 25), (100, 100));
        Assert.Equal(2, clicks);

        // Three strokes that must not click: one on the covering sibling, one released outside at
        // x 400, and one while the group is not interactable.
        Stroke((175, 175));
        Stroke((100, 100), (400, 100));
        rect.Owner.Add<CanvasGroup>().Interactable = false;
        Stroke((100, 100));
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_click_what_was_pressed_and_not_what_the_click_opens()
    {
        var (clicks, opened) = (0, 0);
        var menu = AddRect(Root, 0, 0, 200, 200);
        menu.Owner.Add<Button>().Clicked += () =>
        {
            clicks++;
            // The new button lies exactly over the menu, so a release routed by position alone
            // would click it too.
            AddRect(Root, 0, 0, 200, 200).Owner.Add<Button>().Clicked += () => opened++;
        };

        InputFeed.TouchBegan(0, new Vector2(50, 50));
        InputFeed.TouchEnded(0, new Vector2(50, 50));
        Host.Step(4);
        Assert.Equal((1, 0), (clicks, opened));

        // Two complete taps wait in the queue before any frame runs. Both must count separately,
        // and both now land on the opened button, leaving the menu at 1.
        InputFeed.TouchBegan(0, new Vector2(50, 50));
        InputFeed.TouchEnded(0, new Vector2(50, 50));
        InputFeed.TouchBegan(0, new Vector2(50, 50));
        InputFeed.TouchEnded(0, new Vector2(50, 50));
        Host.Step(6);
        Assert.Equal((1, 2), (clicks, opened));
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_springs_back_and_does_not_click_what_it_drags_or_hides()
    {
        var clicks = 0;
        var view = AddRect(Root, 0, 0, 400, 200);
        view.Owner.Add<RectMask>();
        var content = AddRect(view, 0, 0, 1000, 200);
        content.Owner.Add<Button>().Clicked += () => clicks++;
        var scroll = view.Owner.Add(new ScrollView { Content = content, Vertical = false });

        Stroke((300, 100), (290, 100), (250, 100), (200, 100));
        // Stroke has already run three frames after the release. The finger moved 100 to the left,
        // and the bound of -90 leaves some slack; moving further in the next five frames shows
        // that the list coasts.
        var released = content.AnchoredPosition.X;
        Host.Step(5);
        Assert.True(content.AnchoredPosition.X < released && released <= -90);

        InputFeed.Wheel(-20, new Vector2(100, 100));
        Host.Step(60);
        Assert.Equal(1, scroll.HorizontalNormalizedPosition, 0.001);

        // From the left end, dragging right pulls the content past its limit, so its position is
        // positive until it springs back to 0.
        scroll.HorizontalNormalizedPosition = 0;
        Stroke((100, 100), (110, 100), (300, 100));
        Assert.True(content.AnchoredPosition.X > 0);
        Host.Step(90);
        Assert.Equal(0, content.AnchoredPosition.X, 0.01);

        // The content is 1000 wide and reaches x 600, but the mask ends at 400, so the button must
        // not be hit there. The zero also covers both drags, which began and ended over the
        // button.
        Stroke((600, 100));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Fingers_and_the_wheel_pinch_the_world_and_a_press_can_be_handed_over()
    {
        var camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 300 });
        camera.Owner.Add<ColliderRaycaster>();
        var ground = new SceneObject("Ground").Add<Recorder>();
        ground.Owner.Add(new BoxCollider { Size = new Vector2(5000) });
        var piece = new SceneObject("Piece", parent: ground.Transform).Add(new Recorder { TakesOver = true });
        piece.Owner.Add<PolygonCollider>().SetPath(new(0, -50), new(50, 0), new(0, 50), new(-50, 0));

        // The wheel turns at the screen centre, where the piece lies, yet its parent, the ground,
        // takes the pinch. One turn gives one begin and one end.
        InputFeed.Wheel(1, new Vector2(500, 300));
        Host.Step(40);
        Assert.Equal((1, 1, 0), (ground.Begins, ground.Ends, piece.Steps));
        Assert.InRange(ground.Scale, 1.1f, 1.3f);

        ground.Scale = 1;
        // The fingers are 80, 100 and then 200 apart. The expected scale is 200 / 100 = 2 and not
        // 200 / 80 = 2.5, because the first move only begins the pinch.
        foreach (var (report, spread) in new (Action<int, Vector2>, int)[]
        {
            (InputFeed.TouchBegan, 40), (InputFeed.TouchMoved, 50), (InputFeed.TouchMoved, 100), (InputFeed.TouchEnded, 100),
        })
        {
            report(0, new Vector2(200 - spread, 100));
            report(1, new Vector2(200 + spread, 100));
            Host.Step();
        }

        Assert.Equal((2, 2, 2f), (ground.Begins, ground.Ends, ground.Scale));

        // The drag begins on the ground and ends over the piece, which takes it over on entry. The
        // ground therefore gets a third begin but no third end; that end goes to the piece.
        Stroke((400, 345), (430, 345), (460, 345), (500, 310), (520, 300));
        Assert.Equal((3, 2, 1), (ground.Begins, ground.Ends, piece.Ends));
    }

    [Fact]
    public void A_drag_flings_only_if_the_finger_still_moves_when_it_lifts()
    {
        var camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 300 });
        camera.Owner.Add<ColliderRaycaster>();
        var ground = new SceneObject("Ground").Add<Recorder>();
        ground.Owner.Add(new BoxCollider { Size = new Vector2(5000) });

        Stroke((100, 300), (200, 300), (300, 300), (400, 300));
        Assert.True(ground.EndVelocity.X > 0);

        // The repeated last point holds the finger still for three frames before it lifts, which
        // brings the velocity to zero.
        Stroke((100, 300), (200, 300), (300, 300), (400, 300), (400, 300), (400, 300), (400, 300));
        Assert.Equal(Vector2.Zero, ground.EndVelocity);
    }

    [Fact]
    public void A_text_field_takes_typing_and_paste_until_a_press_elsewhere()
    {
        var rect = AddRect(Root, 0, 0, 400, 100);
        var display = AddRect(rect, 0, 0, 400, 100, hittable: false).Owner.Add<TextGraphic>();
        var field = rect.Owner.Add(new TextField { Display = display, CharacterLimit = 6 });
        InputFeed.ClipboardReader = () => "12\n3456";

        Stroke((300, 50));
        // The caret moves between b and c, and Backspace removes the b. The paste loses its line
        // break and has room for four characters under the limit of 6, giving a1234c.
        InputFeed.Text("abc");
        InputFeed.KeyDown(Key.Left);
        InputFeed.KeyDown(Key.Backspace);
        InputFeed.KeyDown(Key.Paste);
        Host.Step();
        Stroke((800, 500));
        // The press outside has ended editing, so this key must leave the text alone.
        InputFeed.KeyDown(Key.Backspace);
        Host.Step();

        Assert.Equal(("a1234c", false), (field.Text, InputState.WantsText));
    }

    private sealed class Recorder : Component, IBeginPinchHandler, IPinchHandler, IEndPinchHandler, IPointerEnterHandler
    {
        public bool TakesOver { get; init; }

        public int Begins { get; private set; }

        public int Steps { get; private set; }

        public int Ends { get; private set; }

        public float Scale { get; set; } = 1;

        public void OnBeginPinch(PinchEventData eventData) => Begins++;

        public void OnPinch(PinchEventData eventData) => (Steps, Scale) = (Steps + 1, Scale * eventData.ScaleDelta);

        public Vector2 EndVelocity { get; private set; }

        public void OnEndPinch(PinchEventData eventData) => (Ends, EndVelocity) = (Ends + 1, eventData.Velocity);

        public void OnPointerEnter(PointerEventData eventData)
        {
            // Merely hovering must not take anything over, so this waits for a drag that is
            // already under way.
            if (TakesOver && eventData.Dragging)
            {
                eventData.HandOverToCurrentHit();
            }
        }
    }
}
