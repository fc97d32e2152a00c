/*
 * Lets the player browse heroes, unlock them and take one on to level selection. Right and left
 * move counter and pass it to SetSelectedTexture, which records it in countTex, repaints the body
 * materials and offers either the video button or Next, by stored ownership. The unlock callback
 * and selectplayerClick both act on countTex, the hero last shown. SetMaterials and unlockPlayer
 * work with a second ownership record, PrefKeys.Player, and with their own Next and lock buttons.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Menus;

// The hero selection: browsing repaints the two shared body materials; heroes unlock by a rewarded video.
public sealed partial class MainMenuHandler
{
    /// <summary>The one rewarded-video grant: the hero on screen when the video completes.</summary>
    public const string UnlockPlayerReward = "UnlockPlayer";

    public int counter = 0;
    public int countTex = 0;
    public Texture?[] body1 = Array.Empty<Texture?>();
    public Texture?[] body2 = Array.Empty<Texture?>();
    public Material?[] bodymaterials = Array.Empty<Material?>();
    public MeshRenderer?[] headAndChestMesh = Array.Empty<MeshRenderer?>();
    public MeshRenderer?[] FullBodyMesh = Array.Empty<MeshRenderer?>();
    public Material?[] HeadnChestMaterials = Array.Empty<Material?>();
    public Material?[] FullBodyMaterials = Array.Empty<Material?>();
    public SceneObject? NextBtn;
    public SceneObject? unlockByVideoBtn;
    public SceneObject? PlayerSelectionNextbtn;
    public SceneObject? LockBtn;

    public void PlayButtonClick()
    {
        Set(ModeSelectoin, false, nameof(ModeSelectoin));
        Set(playerSelectionPanel, true, nameof(playerSelectionPanel));
        activeEnv(true);
        Set(Logo, false, nameof(Logo));
        MenuSound.Current.PlayClick();
        MenuAds.Current.ShowNativeBanner();
    }

    public void Right()
    {
        // Wraps past the last hero: with 4 heroes, 3 goes to 0. With body1 empty it gives 0, which
        // SetSelectedTexture refuses with a warning.
        counter = counter >= body1.Length - 1 ? 0 : counter + 1;
        SetSelectedTexture(counter);
    }

    public void left()
    {
        // Wraps below the first hero: with 4 heroes, 0 goes to 3. With body1 empty it gives -1,
        // which is refused as well.
        counter = counter <= 0 ? body1.Length - 1 : counter - 1;
        SetSelectedTexture(counter);
    }

    public void SetSelectedTexture(int index)
    {
        if (index < 0 || index >= body1.Length)
        {
            GameRefs.WarnOnce(this, nameof(body1) + index, $"there is no hero {index} ({body1.Length} in {nameof(body1)})");
            return;
        }
        // Set before painting, because Paint uses countTex in its warning and in the warning's
        // key. An index refused above leaves the last shown hero in place.
        countTex = index;
        Paint(0, body1[index]);
        // body2 may be shorter than body1; the null makes Paint warn and keep the texture already
        // there.
        Paint(1, index < body2.Length ? body2[index] : null);
        bool owned = Prefs.GetInt(PrefKeys.UnlockedPlayer(index), PrefKeys.PlayerOwnedDefault) == 1;
        Set(unlockByVideoBtn, !owned, nameof(unlockByVideoBtn));
        Set(NextBtn, owned, nameof(NextBtn));
    }

    void Paint(int material, Texture? texture)
    {
        if (material >= bodymaterials.Length || bodymaterials[material] is not { } m)
        {
            GameRefs.WarnOnce(this, nameof(bodymaterials) + material, $"{nameof(bodymaterials)} has no entry {material}");
            return;
        }
        if (texture == null)
        {
            GameRefs.WarnOnce(this, "texture" + material + "-" + countTex, $"hero {countTex} has no texture for body material {material}");
            return;
        }
        // Changes the material itself, not a renderer, so the meshes that share it take the new
        // texture together.
        m.SetTexture(Material.MainTextureName, texture);
    }

    public void SetMaterials(int index)
    {
        bool owned = Prefs.GetInt(PrefKeys.Player(counter), PrefKeys.PlayerOwnedDefault) == 1;
        Set(PlayerSelectionNextbtn, owned, nameof(PlayerSelectionNextbtn));
        Set(LockBtn, !owned, nameof(LockBtn));
        Dress(headAndChestMesh, HeadnChestMaterials, index, nameof(HeadnChestMaterials));
        Dress(FullBodyMesh, FullBodyMaterials, index, nameof(FullBodyMaterials));
    }

    /// <summary>
    /// Gives one material to a whole group of renderers. The index is checked before any of them is
    /// touched, so a missing material leaves the group as it was.
    /// </summary>
    void Dress(MeshRenderer?[] renderers, Material?[] set, int index, string field)
    {
        if (index < 0 || index >= set.Length || set[index] is not { } material)
        {
            GameRefs.WarnOnce(this, field + index, $"{field} has no material set {index}");
            return;
        }
        foreach (var r in renderers)
        {
            if (r != null && r.IsAlive)
                r.Material = material;
        }
    }

    public void WatchVideoToUnlockPlayer()
    {
        // Stored before the ad is requested, so the grant is already named when the video
        // completes.
        Prefs.SetString(PrefKeys.RewardedKey, UnlockPlayerReward);
        MenuAds.Current.ShowRewardedAd();
    }

    /// <summary>A rewarded video completed: the hero on screen now is unlocked.</summary>
    public void CallBackWatchVideoToUnlockPlayer()
    {
        Prefs.SetInt(PrefKeys.UnlockedPlayer(countTex), 1);
        // Reads back the ownership just written, which swaps the video button for Next.
        SetSelectedTexture(countTex);
    }

    public void unlockPlayer()
    {
        Prefs.SetInt(PrefKeys.Player(counter), 1);
        Set(PlayerSelectionNextbtn, true, nameof(PlayerSelectionNextbtn));
        Set(LockBtn, false, nameof(LockBtn));
    }

    /// <summary>
    /// levelBAckBtn reverses the panel, backdrop and native banner changes made here, so a change
    /// to one needs a look at the other.
    /// </summary>
    public void selectplayerClick()
    {
        // The level scene dresses the hero in the skin chosen here.
        Prefs.SetInt(PrefKeys.PlayerSelected, countTex);
        Set(playerSelectionPanel, false, nameof(playerSelectionPanel));
        activeEnv(false);
        Set(LevelSelection, true, nameof(LevelSelection));
        MenuSound.Current.PlayClick();
        MenuAds.Current.HideNativeBanner();
        MenuAds.Current.ShowInterstitialAd();
    }

    public void plyerselectionBAckBtn()
    {
        SetSelectedTexture(0);
        Set(Logo, true, nameof(Logo));
        activeEnv(false);
        Set(playerSelectionPanel, false, nameof(playerSelectionPanel));
        MenuAds.Current.HideNativeBanner();
    }
}
