using System.Globalization;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>
/// Shows that a button is locked and for how long: while it is not interactable a dark sweep covers it, shrinking as
/// the lock runs out, with the seconds left written over it.
/// </summary>
public sealed class ButtonCooldown : Behaviour
{
    public UiButton? button;
    public UiImage? shade;
    public UiText? readout;

    /// <summary>How long a lock of this button lasts, seconds.</summary>
    public float lockSeconds = 1.5f;

    float lockedAt = -1f;
    int shownTenths = -1;

    protected override void OnUpdate()
    {
        var b = button;
        if (b == null)
            return;
        if (b.Interactable)
        {
            if (lockedAt >= 0f)
                Show(false);
            lockedAt = -1f;
            return;
        }
        if (lockedAt < 0f)
        {
            lockedAt = Time.Now;
            Show(true);
        }
        float left = MathF.Max(0f, lockSeconds - (Time.Now - lockedAt));
        if (shade != null)
            shade.FillAmount = lockSeconds > 0f ? left / lockSeconds : 0f;
        int tenths = (int)MathF.Ceiling(left * 10f);
        if (readout != null && tenths != shownTenths)
        {
            shownTenths = tenths;
            readout.Text = (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        }
    }

    void Show(bool on)
    {
        shade?.Owner.SetActive(on);
        readout?.Owner.SetActive(on);
        shownTenths = -1;
    }
}
