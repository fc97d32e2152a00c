using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>Sets the fill of the image beside it to a health share; the enemy and hero bars share it.</summary>
static class HealthFill
{
    public static void Show(Behaviour bar, ref UiImage? image, ref bool warned, float ch, float mh)
    {
        image ??= bar.GetComponent<UiImage>();
        if (image == null || mh <= 0)
        {
            if (!warned)
                GameLog.Warning(image == null
                    ? $"{bar.Owner.Name}: {bar.GetType().Name} has no image to fill; the bar stays as it is."
                    : $"{bar.Owner.Name}: {bar.GetType().Name} was given a maximum health of {mh}; the bar shows empty.");
            warned = true;
            if (image != null)
                image.FillAmount = 0f;
            return;
        }
        image.FillAmount = ch / mh;
    }
}
