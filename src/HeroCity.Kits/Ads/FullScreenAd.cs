using System.Globalization;
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Kits.Ads;

/// <summary>
/// An interstitial or rewarded card on the modal canvas. An interstitial can be closed after its delay; a rewarded
/// video runs its length with a progress bar and can be skipped at any time. Esc (or the gamepad's East button) does what the
/// card's button does. Runs in real time: the game's time scale is left alone.
/// </summary>
internal sealed class FullScreenAd
{
    readonly AdKitState kit;
    readonly double started;
    readonly SceneObject card;
    /// <summary>
    /// Set for an interstitial only, as progress is for a rewarded video only; Tick relies on that
    /// split when it uses either with a null-forgiving operator.
    /// </summary>
    readonly UiButton? close;
    readonly UiText countdown;
    readonly UiImage? progress;
    /// <summary>
    /// Last number written to the countdown; -1 matches no real value, so the first Tick always
    /// writes the text.
    /// </summary>
    int shownSecond = -1;
    bool dismissed;

    public FullScreenAd(AdKitState kit, SimulatedNetwork network, string placement, bool rewarded)
    {
        this.kit = kit;
        Network = network;
        Placement = placement;
        Rewarded = rewarded;
        started = kit.Now;
        var canvas = kit.Overlay!.CardCanvas;
        canvas.SetActive(true);

        card = KitUi.Stretch(canvas, rewarded ? "RewardedAd" : "InterstitialAd");
        KitUi.Image(card, Color.Hex("#05070DE8"));
        // The keys and the gamepad reach the card's button once it shows.
        card.AddComponent<UiScreen>();
        var creative = AdCreative.For(network.Network);
        var panel = KitUi.Rect(card, "AdCard", KitUi.Center, new Vector2(1180, 800));
        KitUi.Image(panel, Color.Hex("#F5F7FB"), KitUi.Rounded);
        var poster = KitUi.Rect(panel, "AdPoster", KitUi.Top, new Vector2(1100, 430), new Vector2(0, -90));
        KitUi.Image(poster, creative.Color, KitUi.Rounded, takesPointer: false);
        KitUi.Text(poster, "AdTitle", creative.Title, KitUi.Center, new Vector2(1000, 150), new Vector2(0, 40), 110, Color.White, bold: true);
        KitUi.Text(poster, "AdTagline", creative.Tagline, KitUi.Center, new Vector2(1000, 80), new Vector2(0, -90), 44, Color.Hex("#FFFFFFDD"));
        KitUi.Text(panel, "AdNetworkLabel", (rewarded ? "Rewarded video · " : "Ad · ") + network.DisplayName, KitUi.TopLeft, new Vector2(700, 60), new Vector2(40, -18), 32, Color.Hex("#5A6684"), align: TextAlign.Left);
        var play = KitUi.Rect(panel, "AdOffer", KitUi.Bottom, new Vector2(460, 100), new Vector2(0, rewarded ? 150 : 110));
        KitUi.Image(play, Color.Hex("#2FBF71"), KitUi.Rounded, takesPointer: false);
        KitUi.Text(play, "AdOfferText", "PLAY FREE", KitUi.Center, new Vector2(460, 100), Vector2.Zero, 48, Color.White, bold: true);
        countdown = KitUi.Text(panel, "AdCountdown", "", KitUi.TopRight, new Vector2(420, 60), new Vector2(-40, -18), 32, Color.Hex("#5A6684"), align: TextAlign.Right);

        if (rewarded)
        {
            var bar = KitUi.Rect(panel, "AdProgressBack", KitUi.Bottom, new Vector2(1100, 24), new Vector2(0, 60));
            KitUi.Image(bar, Color.Hex("#D5DAE6"), takesPointer: false);
            var fill = KitUi.Stretch(bar, "AdProgress");
            progress = KitUi.Image(fill, Color.Hex("#FFB629"), takesPointer: false);
            progress.FillMethod = FillMethod.Horizontal;
            progress.FillAmount = 0;
            KitUi.Button(panel, "AdSkip", "SKIP", KitUi.BottomRight, new Vector2(200, 80), new Vector2(-40, 100), Color.Hex("#5A6684"), 36).AsDefault().Clicked += Dismiss;
        }
        else
        {
            close = KitUi.Button(panel, "AdClose", "CLOSE", KitUi.TopRight, new Vector2(200, 70), new Vector2(-30, -14), Color.Hex("#1B2335"), 32).AsDefault();
            close.Clicked += Dismiss;
            close.Owner.SetActive(false);
        }
        Modal = canvas.GetComponent<ModalLayer>();
    }

    public SimulatedNetwork Network { get; }

    public string Placement { get; }

    public bool Rewarded { get; }

    /// <summary>A rewarded video that ran to its end.</summary>
    public bool Completed { get; private set; }

    ModalLayer? Modal { get; }

    /// <summary>
    /// Subtracts as doubles and narrows only the small difference, so the float stays precise even
    /// when the clock has run for a long time.
    /// </summary>
    float Elapsed(double now) => (float)(now - started);

    bool CanClose(double now) => Rewarded || Elapsed(now) >= kit.Settings.InterstitialCloseDelay;

    /// <summary>The card's button: closes an interstitial once its delay is over, skips a rewarded video.</summary>
    public void Dismiss()
    {
        // An early press on an interstitial is dropped, not remembered: Esc at 2 s of a 3 s delay
        // does nothing, and the player must press again.
        if (CanClose(kit.Now))
            dismissed = true;
    }

    /// <summary>Advances the card; true when it is done.</summary>
    public bool Tick(double now)
    {
        if (Modal != null && (Modal.GetKeyDown(Key.Escape) || Modal.GetButtonDown(GamepadButton.East)))
            Dismiss();
        // Comes before the length check, so a skip in the very frame the video would end still
        // counts as skipped and leaves Completed false.
        if (dismissed)
            return true;
        float t = Elapsed(now);
        if (Rewarded)
        {
            // The floor of 0.1 s keeps the division below valid when the configured length is zero
            // or negative.
            float length = Math.Max(0.1f, kit.Settings.RewardedLength);
            progress!.FillAmount = t / length;
            if (t >= length)
            {
                Completed = true;
                return true;
            }
            // Rounds up, so the count never shows 0 while the video still runs: with a length of
            // 10, 9.2 s elapsed leaves 0.8 and shows 1.
            ShowSeconds((int)MathF.Ceiling(length - t), "Reward in {0} s");
        }
        else
        {
            float delay = kit.Settings.InterstitialCloseDelay;
            if (t >= delay)
            {
                // The active state doubles as a "not done yet" mark, so the button is revealed and
                // the countdown emptied once, not every frame.
                if (!close!.Owner.ActiveSelf)
                {
                    close.Owner.SetActive(true);
                    countdown.Text = "";
                }
            }
            else
            {
                ShowSeconds((int)MathF.Ceiling(delay - t), "Close in {0}");
            }
        }
        return false;
    }

    // The text changes once a second, not every frame.
    void ShowSeconds(int seconds, string format)
    {
        if (seconds == shownSecond)
            return;
        shownSecond = seconds;
        countdown.Text = string.Format(CultureInfo.InvariantCulture, format, seconds);
    }

    /// <summary>
    /// Called by the kit once Tick has returned true; it switches off the whole card canvas, so it
    /// must run before another card is made.
    /// </summary>
    public void Close()
    {
        SceneObject.Destroy(card);
        kit.Overlay!.CardCanvas.SetActive(false);
    }
}
