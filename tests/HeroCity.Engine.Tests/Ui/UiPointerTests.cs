/*
 * Checks how mouse input is shared between the UI and the game and which element receives it, from
 * topmost hits and clicks to tints, bubbling, dragging and failing handlers. Build makes a 1920 ×
 * 1080 scene with a canvas filled by the test and a GameMouse beside it, whose counters show the
 * presses the UI let through. The tests then move, press and release at screen pixels, with y
 * pointing up, and read click counters or a PointerLog. The log keeps its events in one list so
 * that their order can be compared. The canvas centre is pixel 960,540.
 */
using System.Numerics;
using static HeroCity.Engine.Tests.Ui.UiFixture;

namespace HeroCity.Engine.Tests.Ui;

public sealed class UiPointerTests
{
    /// <summary>Records what the game's own mouse reading sees each frame.</summary>
    sealed class GameMouse : Behaviour
    {
        public int Downs;
        public int Ups;

        protected override void OnUpdate()
        {
            // A click that reaches the game adds one to each counter; one that the UI takes adds
            // nothing to either.
            if (Input.GetMouseButtonDown(MouseButton.Left))
                Downs++;
            if (Input.GetMouseButtonUp(MouseButton.Left))
                Ups++;
        }
    }

    sealed class PointerLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// The event objects are kept as well, because the text lines leave out Delta and Target.
        /// </summary>
        public readonly List<PointerEvent> Drags = new();

        public void OnPointerDown(PointerEvent e) => Events.Add($"down {e.Position.X},{e.Position.Y}");
        public void OnPointerUp(PointerEvent e) => Events.Add($"up {e.Position.X},{e.Position.Y}");
        public void OnPointerClick(PointerEvent e) => Events.Add("click");
        public void OnBeginDrag(PointerEvent e) => Events.Add($"begin {e.Position.X},{e.Position.Y} from {e.PressPosition.X},{e.PressPosition.Y}");
        public void OnEndDrag(PointerEvent e) => Events.Add($"end {e.Position.X},{e.Position.Y}");

        public void OnDrag(PointerEvent e)
        {
            Events.Add($"drag {e.Position.X},{e.Position.Y}");
            Drags.Add(e);
        }
    }

    static (HeadlessHost host, GameMouse game) Build(Action<SceneObject> canvasContent)
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        GameMouse game = null!;
        // The callback fills in game before the method returns it, so the null! above does not
        // reach the tests.
        host.Build(s =>
        {
            game = s.CreateObject("game").AddComponent<GameMouse>();
            canvasContent(Canvas(s));
        });
        return (host, game);
    }

    [Fact]
    public void TopmostElement_TakesThePress_AndTheGameDoesNotSeeIt()
    {
        int backClicks = 0, frontClicks = 0;
        var (host, game) = Build(c =>
        {
            // Both buttons are centred on 960,540 and front is created later, so it lies on top.
            // back reaches 200 pixels from the centre and front 50, so a point 150 to the right
            // hits back alone, and 100,100 hits neither.
            Button(c, "back", Vector2.Zero, new(400, 400)).GetComponent<UiButton>()!.Clicked += () => backClicks++;
            Button(c, "front", Vector2.Zero, new(100, 100)).GetComponent<UiButton>()!.Clicked += () => frontClicks++;
        });
        var centre = new Vector2(960, 540);

        Press(host, centre);
        Assert.True(host.Input.PointerTakenByUi);
        Assert.True(host.Runtime.Ui.PointerOverUi);
        Release(host, centre);
        Assert.Equal((0, 1), (backClicks, frontClicks));
        Assert.Equal((0, 0), (game.Downs, game.Ups));

        // Next to the front button, the back one takes it; outside all UI the game gets the press.
        Click(host, centre + new Vector2(150, 0));
        Assert.Equal(1, backClicks);
        Click(host, new Vector2(100, 100));
        Assert.Equal((1, 1), (game.Downs, game.Ups));
        Assert.False(host.Runtime.Ui.PointerOverUi);
    }

    [Fact]
    public void PressOnEmptySpace_RightAfterAUiRelease_GoesToTheGame()
    {
        var (host, game) = Build(c => Button(c, "b", Vector2.Zero, new(100, 100)));
        Press(host, new Vector2(960, 540));
        Release(host, new Vector2(960, 540));
        // The test puts no extra frame or move between the release and this press, so the UI has
        // to give up the pointer with the release. The count of 1 also shows that the first press,
        // on the button, did not reach the game.
        Press(host, new Vector2(50, 50));
        Assert.Equal(1, game.Downs);
    }

    [Fact]
    public void ElementsThatCannotTakeThePointer_LetItThrough()
    {
        int clicks = 0;
        var (host, _) = Build(c =>
        {
            Button(c, "b", Vector2.Zero, new(200, 200)).GetComponent<UiButton>()!.Clicked += () => clicks++;
            // Four panels of the button's size lie over it, each passing the pointer for a
            // different reason: a text without an image, an image with RaycastTarget off, a
            // disabled image and an inactive object. If one of them took the press, clicks would
            // stay 0.
            Panel(c, "label", new(0.5f, 0.5f), new(200, 200)).AddComponent<UiText>(t => t.Text = "over the button");
            Panel(c, "ghost", new(0.5f, 0.5f), new(200, 200)).AddComponent<UiImage>(i => i.RaycastTarget = false);
            Panel(c, "off", new(0.5f, 0.5f), new(200, 200)).AddComponent<UiImage>(i => i.Enabled = false);
            var hidden = Panel(c, "hidden", new(0.5f, 0.5f), new(200, 200));
            hidden.AddComponent<UiImage>();
            hidden.SetActive(false);
        });
        Click(host, new Vector2(960, 540));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Click_NeedsPressAndReleaseOnTheSameInteractableButton()
    {
        var clicks = new List<string>();
        UiButton left = null!;
        var (host, _) = Build(c =>
        {
            left = Button(c, "left", new(-200, 0), new(100, 100)).GetComponent<UiButton>()!;
            left.Clicked += () => clicks.Add("left");
            Button(c, "right", new(200, 0), new(100, 100)).GetComponent<UiButton>()!.Clicked += () => clicks.Add("right");
        });
        var l = CentreOf(host, "left");
        var r = CentreOf(host, "right");

        // Two ways to miss: a release over the other button, and a release over empty space at y
        // 900, while the buttons end at 590. In the first case right gets no click either, since
        // the press was not on it.
        Press(host, l);
        Release(host, r);
        Press(host, r);
        MoveTo(host, new Vector2(960, 900));
        Release(host, new Vector2(960, 900));
        Assert.Empty(clicks);

        // Leaving and coming back while held still clicks.
        Press(host, l);
        MoveTo(host, r);
        // The release point need not be the press point; 10,10 off the centre is well within the
        // button's half size of 50.
        MoveTo(host, l + new Vector2(10, 10));
        Release(host, l + new Vector2(10, 10));
        Assert.Equal(new[] { "left" }, clicks);

        // The list still holds the one earlier click, so finding it unchanged shows that the
        // switched-off button ignored the new one.
        left.Interactable = false;
        Click(host, l);
        Assert.Equal(new[] { "left" }, clicks);
    }

    [Fact]
    public void ButtonTint_FollowsHoverPressAndInteractable()
    {
        UiButton button = null!;
        UiImage image = null!;
        var (host, _) = Build(c =>
        {
            var o = Button(c, "b", Vector2.Zero, new(100, 100));
            button = o.GetComponent<UiButton>()!;
            image = o.GetComponent<UiImage>()!;
            image.Color = new Color(1, 0, 0);
        });
        var centre = new Vector2(960, 540);
        // The pointer is first parked away from the button, so that the normal tint is read from a
        // known state.
        MoveTo(host, new Vector2(10, 10));
        Assert.Equal(button.NormalTint, button.CurrentTint);
        MoveTo(host, centre);
        Assert.Equal(button.HoverTint, button.CurrentTint);
        Press(host, centre);
        Assert.Equal(button.PressedTint, button.CurrentTint);
        // The tint is multiplied into the image's own colour and does not replace it.
        Assert.Equal(new Color(1, 0, 0) * button.PressedTint, image.DrawColor);
        // The pointer is still over the button after the release, so the tint goes back to hover
        // and not to normal.
        Release(host, centre);
        Assert.Equal(button.HoverTint, button.CurrentTint);
        // No frame runs before the next check, so CurrentTint has to follow Interactable at once,
        // and the disabled tint wins over hover.
        button.Interactable = false;
        Assert.Equal(button.DisabledTint, button.CurrentTint);
    }

    [Fact]
    public void Events_BubbleToTheNearestAncestorThatHandlesThem()
    {
        int clicks = 0;
        PointerLog log = null!;
        var (host, _) = Build(c =>
        {
            var button = Button(c, "b", Vector2.Zero, new(200, 200));
            button.GetComponent<UiButton>()!.Clicked += () => clicks++;
            log = button.AddComponent<PointerLog>();
            // The icon covers the click point and, being an image, takes the hit, but it has no
            // pointer handler. The events go up to its parent, where both the UiButton and the log
            // receive them.
            Panel(button, "icon", new(0.5f, 0.5f), new(80, 80)).AddComponent<UiImage>();
        });
        Click(host, new Vector2(960, 540));
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "down 960,540", "up 960,540", "click" }, log.Events);
    }

    [Fact]
    public void Drag_ReportsTheInjectedPixelsExactly()
    {
        PointerLog log = null!;
        var (host, _) = Build(c =>
        {
            // The anchor corner is also the pivot, so the knob spans 150 to 450 on both axes. The
            // press lands on its very corner, and the later points with y near 120 lie below it:
            // the knob goes on receiving the drag after the pointer has left it.
            var knob = Panel(c, "knob", new(0, 0), new(300, 300), new(150, 150));
            knob.AddComponent<UiImage>();
            log = knob.AddComponent<PointerLog>();
        });

        Press(host, new Vector2(150, 150));
        MoveTo(host, new Vector2(152.5f, 151)); // within the threshold: no drag yet
        // The step before this one was about 2.7 pixels, too little to start a drag. This move
        // yields two events: begin, which carries the original press position, and the first drag.
        MoveTo(host, new Vector2(400.7f, 150));
        MoveTo(host, new Vector2(400.7f, 150)); // no movement: no drag event
        MoveTo(host, new Vector2(180.9f, 120.2f));
        // The release point differs a little from the last move, yet it adds no drag event; it
        // shows up in up and then in end.
        Release(host, new Vector2(181, 121));

        Assert.Equal(new[]
        {
            "down 150,150",
            "begin 400.7,150 from 150,150",
            "drag 400.7,150",
            "drag 180.9,120.2",
            "up 181,121", // released off the knob: no click
            "end 181,121",
        }, log.Events);
        // Delta counts from the previous drag event and not from the press: 180.9 - 400.7 = -219.8
        // and 120.2 - 150 = -29.8.
        Assert.Equal(new Vector2(180.9f, 120.2f) - new Vector2(400.7f, 150), log.Drags[1].Delta);
        Assert.Equal(host.Scene.FindByName("knob"), log.Drags[1].Target);
    }

    [Fact]
    public void FailingHandler_IsLogged_AndTheOthersStillRun()
    {
        int clicks = 0;
        var (host, _) = Build(c =>
        {
            var o = Button(c, "b", Vector2.Zero, new(100, 100));
            o.GetComponent<UiButton>()!.Clicked += () => clicks++;
            // Throwing sits on the button's own object, so one click goes to it and to the
            // UiButton. Its exception must not escape into the test; it ends up as an Error line
            // that names the handler interface.
            o.AddComponent<Throwing>();
        });
        Click(host, new Vector2(960, 540));
        Assert.Equal(1, clicks);
        Assert.Contains(host.Runtime.Log.Capture.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("IPointerClickHandler"));
    }

    sealed class Throwing : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEvent e) => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void FindClickable_AndCenterOf_ServeInputScripts()
    {
        // play has an image and no button, and that is enough for it to be found. It sits in the
        // lower right corner with a size of 300 × 150, so its centre is at 1920 - 150 = 1770 and
        // 150 / 2 = 75.
        var (host, _) = Build(c => Panel(c, "play", new(1, 0), new(300, 150)).AddComponent<UiImage>());
        var play = host.Runtime.Ui.FindClickable("play");
        Assert.NotNull(play);
        Assert.Null(host.Runtime.Ui.FindClickable("game")); // no rectangle
        Assert.Equal(new Vector2(1770, 75), host.Runtime.Ui.CenterOf(play!));
    }
}
