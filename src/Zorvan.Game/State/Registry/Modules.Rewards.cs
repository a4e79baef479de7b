using Zorvan.Engine.Scene;

namespace Zorvan.Game.State.Registry;

// The reward of a watched video.
public static partial class Modules
{
    /// <summary>Adds the hoverboards or keys that <see cref="itemBonusViewAds"/> names, drawn from its bonus range, and saves them.</summary>
    public static void RewardKeysSkis()
    {
        var random = Scene.Current?.Random;
        if (random is null)
            return;
        switch (itemBonusViewAds)
        {
            case VideoReward.skis:
                totalSkis = Math.Min(totalSkis + random.Range((int)numberSkisBonus.X, (int)numberSkisBonus.Y), maxHoverboard);
                PersistSkis();
                break;
            case VideoReward.key:
                totalKey += random.Range((int)numberKeyBonus.X, (int)numberKeyBonus.Y);
                PersistKey();
                break;
        }
    }

    /// <summary>Seam for the saved-data catalogue: stores <see cref="totalSkis"/>.</summary>
    static partial void PersistSkis();

    /// <summary>Seam for the saved-data catalogue: stores <see cref="totalKey"/>.</summary>
    static partial void PersistKey();
}
