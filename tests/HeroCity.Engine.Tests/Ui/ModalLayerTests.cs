/*
 * Checks that a shown modal layer takes keyboard, mouse, gamepad and pointer input away from the
 * game beneath it. GameInput stands for game code and counts what the ordinary Input reads report,
 * while ModalKeys asks the layer itself, which still answers when it is topmost. Build puts both
 * in one scene with a button below and a button on the layer, and leaves the layer hidden until a
 * test activates it. Tests then feed input through the host, run frames and compare the counters.
 */
using System.Numerics;
using static HeroCity.Engine.Tests.Ui.UiFixture;

namespace HeroCity.Engine.Tests.Ui;

public sealed class ModalLayerTests
{
    /// <summary>What the game's own input reads see each frame.</summary>
    sealed class GameInput : Behaviour
    {
        public int Keys, Clicks, Pads;
        public float Axis;

        protected override void OnUpdate()
        {
            if (Input.GetKeyDown(Key.Escape))
                Keys++;
            if (Input.GetMouseButtonDown(MouseButton.Right))
                Clicks++;
            if (Input.GetButtonDown(GamepadButton.Start))
                Pads++;
            Axis += Math.Abs(Input.GetAxis("Horizontal"));
        }
    }

    /// <summary>
    /// Reads Escape through the layer instead of through Input, which is how code on a modal screen
    /// gets keys that the game is denied.
    /// </summary>
    sealed class ModalKeys : Behaviour
    {
        public ModalLayer? Layer;
        public int Escapes;

        protected override void OnUpdate()
        {
            if (Layer!.GetKeyDown(Key.Escape))
                Escapes++;
        }
    }

    sealed record Scene1(HeadlessHost Host, GameInput Game, SceneObject Modal, UiButton Below, UiButton Above, ModalKeys Keys);

    // A full-screen button on the game's canvas, and a modal canvas with a small button in the middle.
    static Scene1 Build()
    {
        var host = new HeadlessHost(width: 1920, height: 1080);
        GameInput game = null!;
        SceneObject modal = null!;
        UiButton below = null!, above = null!;
        ModalKeys keys = null!;
        host.Build(s =>
        {
            game = s.CreateObject("game").AddComponent<GameInput>();
            // This button fills the 1920 by 1080 screen, so a click that gets past the layer hits
            // it wherever it falls.
            below = Button(Canvas(s), "Below", Vector2.Zero, new Vector2(1920, 1080)).GetComponent<UiButton>()!;
            modal = Canvas(s, "Modal", sortOrder: 100);
            var layer = modal.AddComponent<ModalLayer>();
            // Centred and 200 by 100, so on this screen it covers x 860 to 1060 and y 490 to 590.
            above = Button(modal, "Above", Vector2.Zero, new Vector2(200, 100)).GetComponent<UiButton>()!;
            keys = modal.AddComponent<ModalKeys>(k => k.Layer = layer);
            modal.SetActive(false);
        });
        return new Scene1(host, game, modal, below, above, keys);
    }

    /// <summary>
    /// Spends one frame with the key down and one with it up, so that a later tap of the same key
    /// counts as a new press.
    /// </summary>
    static void Tap(HeadlessHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Frame();
        host.Input.SetKey(key, false);
        host.Frame();
    }

    [Fact]
    public void WhileShown_TheGameGetsNoInput_AndThePointerReachesOnlyTheLayer()
    {
        var t = Build();
        int belowClicks = 0, aboveClicks = 0;
        t.Below.Clicked += () => belowClicks++;
        t.Above.Clicked += () => aboveClicks++;
        t.Modal.SetActive(true);

        Tap(t.Host, Key.Escape);
        t.Host.Input.SetGamepadButton(GamepadButton.Start, true);
        t.Host.Input.SetKey(Key.D, true);
        t.Host.Input.SetMouseButton(MouseButton.Right, true);
        t.Host.Frames(2);
        // Lets go of the held inputs, so the clicks that follow are not mixed up with them.
        t.Host.Input.ReleaseAll();
        // This point is outside the upper button but over the full-screen one, so a leak would
        // raise belowClicks. The next click, at the screen centre, lies over both buttons and must
        // reach just the upper one.
        Click(t.Host, new Vector2(100, 100));
        Click(t.Host, new Vector2(960, 540));

        // The counters cover the whole time the layer was up; the axis is summed as absolute
        // values so that opposite readings could not cancel out to zero.
        Assert.Equal((0, 0, 0, 0f), (t.Game.Keys, t.Game.Clicks, t.Game.Pads, t.Game.Axis));
        Assert.Equal(1, t.Keys.Escapes);
        Assert.Equal(0, belowClicks);
        Assert.Equal(1, aboveClicks);
        Assert.True(t.Host.Runtime.Ui.PointerOverUi);
    }

    [Fact]
    public void OnceGone_TheGameHasItsInputBack()
    {
        var t = Build();
        int belowClicks = 0;
        t.Below.Clicked += () => belowClicks++;
        t.Modal.SetActive(true);
        // Lets the layer be in force for a frame, so the test covers giving input back and not
        // merely a layer that was never noticed.
        t.Host.Frame();
        t.Modal.SetActive(false);

        Tap(t.Host, Key.Escape);
        Click(t.Host, new Vector2(960, 540));

        Assert.Equal(1, t.Game.Keys);
        Assert.Equal(0, t.Keys.Escapes);
        Assert.Equal(1, belowClicks);
        Assert.False(t.Host.Runtime.Ui.ModalShown);
    }

    /// <summary>
    /// Hides the layer from inside its own key read, so the layer is already inactive when
    /// behaviours updated later in that frame ask for the same key.
    /// </summary>
    sealed class CloseOnEscape : Behaviour
    {
        public ModalLayer? Layer;

        protected override void OnUpdate()
        {
            if (Layer!.GetKeyDown(Key.Escape))
                Layer.Owner.SetActive(false);
        }
    }

    [Fact]
    public void AKeyThatClosesTheLayer_IsNotSeenByTheGameInTheSameFrame()
    {
        var host = new HeadlessHost();
        GameInput game = null!;
        host.Build(s =>
        {
            var modal = Canvas(s, "Modal", sortOrder: 100);
            var layer = modal.AddComponent<ModalLayer>();
            s.CreateObject("closer").AddComponent<CloseOnEscape>(c => c.Layer = layer);
            // Updates after the closer, once the layer is gone.
            game = s.CreateObject("game").AddComponent<GameInput>();
        });

        Tap(host, Key.Escape);
        Assert.False(host.Runtime.Ui.ModalShown);
        Assert.Equal(0, game.Keys);

        // With the layer gone since the first tap, a fresh press goes to the game as usual.
        Tap(host, Key.Escape);
        Assert.Equal(1, game.Keys);
    }

    [Fact]
    public void OnlyTheTopmostOfTwoLayers_GetsTheKeys()
    {
        var t = Build();
        ModalKeys upper = null!;
        // Added to the running scene with sort order 200, above the 100 of the other layer.
        var top = t.Host.Scene.CreateObject("Top");
        top.AddComponent<Canvas>(c => c.SortOrder = 200);
        top.AddComponent<UiRect>();
        var layer = top.AddComponent<ModalLayer>();
        upper = top.AddComponent<ModalKeys>(k => k.Layer = layer);
        // The lower layer is activated last, so the outcome depends on sort order and not on which
        // layer appeared most recently.
        t.Modal.SetActive(true);

        Tap(t.Host, Key.Escape);

        Assert.Equal(1, upper.Escapes);
        Assert.Equal(0, t.Keys.Escapes);
        Assert.Same(layer, t.Host.Runtime.Ui.TopModal);
    }
}
