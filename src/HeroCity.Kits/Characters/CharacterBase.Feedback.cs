using System.Collections;
using HeroCity.Engine;

namespace HeroCity.Kits.Characters;

// What a hit looks and sounds like, for every attack: a short flash on the body, a thump, and a notice cameras use
// for a small kick. The knock-back is the hit reaction's push.
public abstract partial class CharacterBase
{
    /// <summary>The thump played where the hit lands; none plays nothing.</summary>
    public AudioClip? hitSound;

    /// <summary>Variations of the thump, taken in turn so blow after blow does not sound the same; empty plays <see cref="hitSound"/>.</summary>
    public AudioClip?[] hitSounds = Array.Empty<AudioClip?>();

    public float hitSoundVolume = 0.8f;

    /// <summary>Seconds the body shows the flash after a hit.</summary>
    public float hitFlashSeconds = 0.09f;

    /// <summary>Raised for every hit this character takes (the killing one too), after its health changed.</summary>
    public event Action<CharacterBase, DamageRecord>? HitTaken;

    /// <summary>Raised on the sender's character for every hit it lands, with the character hit.</summary>
    public event Action<CharacterBase, DamageRecord>? HitLanded;

    readonly List<MeshRenderer> bodyRenderers = new();
    Material?[] bodyMaterials = Array.Empty<Material?>();
    AudioSource? hitVoice;
    float flashUntil;
    bool flashing;

    Material? flashMaterial;

    Material FlashMaterial => flashMaterial ??= SharedAssets.Current.Get("Hit Flash", static () =>
        new Material("Hit Flash", new Color(1f, 0.93f, 0.85f)) { Unlit = true, Emission = new Color(1f, 0.6f, 0.4f) });

    int hitSoundTurn;

    /// <summary>The clip the next hit plays.</summary>
    public AudioClip? NextHitSound => hitSounds.Length > 0 ? hitSounds[hitSoundTurn % hitSounds.Length] : hitSound;

    void ShowHitFeedback(DamageRecord damage)
    {
        var sound = NextHitSound;
        if (hitSounds.Length > 0)
            hitSoundTurn = (hitSoundTurn + 1) % hitSounds.Length;
        if (sound != null)
        {
            hitVoice ??= GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>(a =>
            {
                a.PlayOnEnable = false;
                a.SpatialBlend = 1f;
            });
            hitVoice.PlayOneShot(sound, hitSoundVolume);
        }
        if (hitFlashSeconds > 0f)
        {
            flashUntil = Time.Now + hitFlashSeconds;
            if (!flashing)
                StartRoutine(Flash());
        }
        HitTaken?.Invoke(this, damage);
        if (damage.sender != null && damage.sender.Owner.GetComponent<CharacterBase>() is { } attacker)
            attacker.HitLanded?.Invoke(this, damage);
    }

    IEnumerator Flash()
    {
        flashing = true;
        bodyRenderers.Clear();
        Owner.GetComponentsInChildren(bodyRenderers, includeInactive: false);
        // Effects a character carries (a power's glow) sit on a layer of their own and keep their look.
        for (int i = bodyRenderers.Count - 1; i >= 0; i--)
        {
            if (bodyRenderers[i].Owner.Layer != Owner.Layer)
                bodyRenderers.RemoveAt(i);
        }
        if (bodyMaterials.Length < bodyRenderers.Count)
            bodyMaterials = new Material?[bodyRenderers.Count];
        for (int i = 0; i < bodyRenderers.Count; i++)
        {
            bodyMaterials[i] = bodyRenderers[i].Material;
            bodyRenderers[i].Material = FlashMaterial;
        }
        while (Time.Now < flashUntil)
            yield return null;
        EndFlash();
    }

    // A routine stops without a word when its object goes inactive; the body must not keep the flash.
    protected override void OnDisable()
    {
        if (flashing)
            EndFlash();
    }

    void EndFlash()
    {
        for (int i = 0; i < bodyRenderers.Count; i++)
        {
            if (bodyRenderers[i].IsAlive && ReferenceEquals(bodyRenderers[i].Material, FlashMaterial))
                bodyRenderers[i].Material = bodyMaterials[i];
            bodyMaterials[i] = null;
        }
        bodyRenderers.Clear();
        flashing = false;
    }

    /// <summary>True while the body shows the hit flash.</summary>
    public bool IsFlashing => flashing;
}
