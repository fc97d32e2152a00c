/*
 * Builds the on-screen controls of a level and ties them to the hero's components. Build lays out
 * the stick and the round buttons, wires each button to a handler by method name, adds a lock
 * display to those that need a pause between uses, and finally binds keys and gamepad buttons to
 * the same UiButton objects, so all inputs share one path. It reads the kit's components as it
 * goes, so they must exist before it is called. It also hands the shield button and the power
 * overlay to the PlayerActivities component, which keeps references to them. Hint is separate and
 * builds just the line of key help.
 */
using System.Numerics;
using HeroCity.Engine;
using static HeroCity.Content.UiFactory;

namespace HeroCity.Content.Abilities;

/// <summary>
/// The in-level action controls: the stick at the bottom left, and at the bottom right the punch, combo kick,
/// shield, web line, both magic attacks, the target lock and the five powers in an arc. Each button shows its key;
/// the keyboard and a gamepad press the same buttons.
/// </summary>
public static class ActionControls
{
    /// <summary>The keys no on-screen button shows (each button carries its own key).</summary>
    public const string KeysHint = "WASD move · J punch · Space jump · C roll · Shift sprint · Esc pause";

    /// <summary>The hint line, at the bottom between the stick and the buttons, on a dark strip so it reads over a bright street.</summary>
    public static UiText Hint(SceneObject parent)
    {
        var strip = Image(parent, "ControlsHintStrip", Bottom, new Vector2(720, 48), new Vector2(-60, 18), Color.Hex("#0B173099"), UiSprites.Panel);
        // The strip is only a backdrop, so it lets touches through to whatever lies beneath.
        strip.RaycastTarget = false;
        return Text(strip.Owner, "ControlsHint", KeysHint, Center, new Vector2(700, 44), Vector2.Zero, 24, color: Palette.TextLight);
    }

    /// <summary>
    /// Button diameters, in the same units as the positions below.
    /// </summary>
    const float Big = 150f;
    const float Mid = 116f;
    const float Small = 100f;

    public static void Build(SceneObject parent, HeroKit kit, GamePlaymanager manager)
    {
        var root = Stretch(parent, "ActionControls");
        Stick(root);

        var acts = kit.Activities;
        var keys = root.AddComponent<ActionKeys>();
        // Positions are offsets of the button's centre from the bottom-right corner, so x is
        // negative to go left and y positive to go up.
        var punch = Round(root, "attack2", new Vector2(-150, 160), Big, Palette.Danger, "fist", "B");
        // Handlers are given with nameof, so renaming one without updating this call fails at
        // compile time instead of leaving a dead button.
        punch.Wire(kit.Melee, nameof(CustomAttack.attack2));
        var kick = Round(root, "attack3", new Vector2(-345, 112), Mid, Color.Hex("#F07A2A"), "kick", "K");
        kick.Wire(kit.Melee, nameof(CustomAttack.attack3));
        var shield = Round(root, "throughButton", new Vector2(-318, 292), Mid, Palette.Primary, "shield", "Q");
        shield.Wire(acts, nameof(PlayerActivities.frisbeeThroughPressed));
        acts.throughButton = shield.Owner;
        Cooldown(shield, PlayerActivities.ThrowLock);
        var web = Round(root, "spiderButtonPressed", new Vector2(-150, 352), Mid, Color.Hex("#5F6E8C"), "web", "E");
        web.Wire(kit.Web, nameof(DrawLine.spiderButtonPressed));
        var sound = kit.Web.GetComponent<EffectSound>();
        // A second handler on the same button: a press both fires the web and plays its sound.
        // Without an EffectSound next to the web component, the button simply stays silent.
        if (sound != null)
            web.Wire(sound, nameof(EffectSound.Play));
        var magic1 = Round(root, "magicAttack", new Vector2(-505, 96), Mid, Color.Hex("#8E44E8"), "magic", "R");
        // The button's own object goes along as the argument, so the handler knows which button it
        // was pressed from.
        magic1.Wire(kit.Magic, nameof(MagicAttack.magicAttack), magic1.Owner);
        // The lock lasts one second plus the clip's length: a 1.5 s clip gives 2.5 s, and no clip
        // gives 1 s. The second attack below starts from two seconds instead.
        Cooldown(magic1, 1f + (kit.Magic.clip?.Length ?? 0f));
        var magic2 = Round(root, "magicAttack2", new Vector2(-490, 268), Mid, Color.Hex("#D04BB8"), "star", "T");
        magic2.Wire(kit.Magic, nameof(MagicAttack.magicAttack2), magic2.Owner);
        Cooldown(magic2, 2f + (kit.Magic.clip?.Length ?? 0f));
        var lockOn = Round(root, "lockCmaera", new Vector2(-110, 540), Small, Palette.Muted, "target", "Tab");
        lockOn.Wire(manager, nameof(GamePlaymanager.lockCmaera));

        var powers = new UiButton[5];
        for (int i = 0; i < 5; i++)
        {
            // An arc round the corner, above the other buttons.
            float a = (98f + i * 19f) * MathUtil.Deg2Rad;
            // Angles run from 98 to 174 degrees in steps of 19, on a radius of 540 around (-120,
            // 120). The first power lands near (-195, 655) and the last near (-657, 176).
            // Neighbouring centres are about 178 apart, which leaves a clear gap between buttons
            // 100 wide.
            var at = new Vector2(-120, 120) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 540f;
            powers[i] = Round(root, $"power{i + 1}", at, Small, AbilityLooks.PowerColors[i], "bolt", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // The zero-based index is what the handler receives and what picks the colour; only
            // the label shows it plus one.
            powers[i].Wire(acts, nameof(PlayerActivities.power), i);
        }
        // The overlay starts hidden; PlayerActivities holds it from here on.
        acts.image = Overlay(root);

        // The null means that the punch gets no gamepad button from this binding.
        keys.Bind(Key.B, null, punch)
            .Bind(Key.K, GamepadButton.North, kick)
            .Bind(Key.Q, GamepadButton.RightShoulder, shield)
            .Bind(Key.E, GamepadButton.LeftTrigger, web)
            .Bind(Key.R, GamepadButton.RightTrigger, magic1)
            .Bind(Key.T, GamepadButton.Select, magic2)
            .Bind(Key.Tab, GamepadButton.RightStick, lockOn);
        // Paired with the powers by position, so it needs one entry for each of the five.
        var pads = new GamepadButton[] { GamepadButton.DpadUp, GamepadButton.DpadRight, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.LeftShoulder };
        // Adding to Digit1 relies on the digit keys being consecutive in the Key enum: i = 2 binds
        // Digit3, DpadDown and the third power.
        for (int i = 0; i < 5; i++)
            keys.Bind(Key.Digit1 + i, pads[i], powers[i]);
    }

    /// <summary>
    /// Builds the stick as a dark base with a rim, and a knob with a coloured dot. Rim and dot are
    /// decoration and ignore touches, so they can't block the knob, which carries the
    /// TouchJoystick.
    /// </summary>
    static void Stick(SceneObject root)
    {
        var pad = Rect(root, "StickBase", BottomLeft, new Vector2(320, 320), new Vector2(70, 60));
        pad.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Hex("#0B173080");
            i.Sprite = Sprites.Circle;
        });
        var rim = Stretch(pad, "StickRim");
        rim.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Hex("#F4F7FF60");
            i.Sprite = Sprites.Ring(0.06f);
            i.RaycastTarget = false;
        });
        var knob = Rect(pad, "TouchJoystick", Center, new Vector2(150, 150));
        knob.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Hex("#F4F7FFD0");
            i.Sprite = Sprites.Circle;
        });
        var dot = Rect(knob, "KnobDot", Center, new Vector2(70, 70));
        dot.AddComponent<UiImage>(i =>
        {
            i.Color = Palette.Primary;
            i.Sprite = Sprites.Circle;
            i.RaycastTarget = false;
        });
        knob.AddComponent<TouchJoystick>(j => j.MovementRange = 100);
    }

    /// <summary>A round button centred <paramref name="centre"/> from the bottom-right corner, with its icon and key.</summary>
    static UiButton Round(SceneObject root, string name, Vector2 centre, float size, Color color, string icon, string key)
    {
        var o = Rect(root, name, BottomRight, new Vector2(size, size), centre);
        // With the pivot in the middle, the offset places the button's centre rather than its
        // corner: size 150 at x = -150 spans from 225 to 75 left of the screen's edge.
        o.GetComponent<UiRect>()!.Pivot = Center;
        o.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.Sprite = Sprites.Circle;
        });
        var b = o.AddComponent<UiButton>();
        // Rim, icon and key plate are children laid over the coloured disc. Their images ignore
        // touches so that a press reaches the button beneath them.
        var rim = Stretch(o, name + "Rim");
        rim.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Hex("#FFFFFF90");
            i.Sprite = Sprites.Ring(0.07f);
            i.RaycastTarget = false;
        });
        var glyph = Rect(o, name + "Icon", Center, new Vector2(size * 0.6f, size * 0.6f));
        glyph.AddComponent<UiImage>(i =>
        {
            i.Color = Color.White;
            i.Sprite = GameIcons.Get(icon);
            i.RaycastTarget = false;
        });
        // Sized from the button, as the icon is: a 150 button gets a plate 105 wide, shifted 14
        // below its bottom edge.
        var tag = Rect(o, name + "Key", Bottom, new Vector2(size * 0.7f, 34), new Vector2(0, -14));
        tag.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Hex("#0B1730C0");
            i.Sprite = Sprites.RoundedPanel(12);
            i.RaycastTarget = false;
        });
        Stretch(tag, name + "KeyText").AddComponent<UiText>(t =>
        {
            t.Text = key;
            t.FontSize = 24;
            t.Bold = true;
            t.Color = Palette.TextLight;
        });
        return b;
    }

    /// <summary>The lock shown on a button: a dark sweep that shrinks as the lock runs out, and the seconds left.</summary>
    static void Cooldown(UiButton button, float seconds)
    {
        var o = button.Owner;
        // Covers the whole button but ignores touches, so the shade itself doesn't swallow a
        // press. The radial fill is what lets it shrink as a sweep.
        var shade = Stretch(o, o.Name + "Lock").AddComponent<UiImage>(i =>
        {
            i.Color = Color.Hex("#000000A8");
            i.Sprite = Sprites.Circle;
            i.FillMethod = FillMethod.Radial;
            i.FillAmount = 1f;
            i.RaycastTarget = false;
        });
        var text = Stretch(o, o.Name + "LockText").AddComponent<UiText>(t =>
        {
            t.FontSize = 44;
            t.Bold = true;
            t.Color = Color.White;
        });
        // Both start hidden, so a button looks ready until its first lock; ButtonCooldown receives
        // them along with the button and the lock's length.
        shade.Owner.SetActive(false);
        text.Owner.SetActive(false);
        o.AddComponent<ButtonCooldown>(c =>
        {
            c.button = button;
            c.shade = shade;
            c.readout = text;
            c.lockSeconds = seconds;
        });
    }

    /// <summary>The overlay of a power from its choice to its strike: a glow at the screen's edge and a word.</summary>
    static SceneObject Overlay(SceneObject root)
    {
        var o = Stretch(root, "PowerOverlay");
        o.AddComponent<UiImage>(i =>
        {
            i.Color = Color.Hex("#FFC23A22");
            // The glow spans the full screen, so it must not catch touches, or the controls under
            // it would stop responding while it shows.
            i.RaycastTarget = false;
        });
        Text(o, "PowerOverlayText", "POWER!", Top, new Vector2(600, 90), new Vector2(0, -330), 72, color: Palette.TitleGold, bold: true);
        o.SetActive(false);
        return o;
    }
}
