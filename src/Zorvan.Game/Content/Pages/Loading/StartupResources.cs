using Zorvan.Engine.Audio;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Missions;
using Zorvan.Game.Content.Sounds;
using Zorvan.Game.Flow.Startup;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Content.Pages.Loading;

/// <summary>Fills the resource list: fonts and flags per language, the item and reward icons, the effect players and the sounds.</summary>
public static class StartupResources
{
    /// <summary>Effect players in the pool: enough for a coin series over a swipe and a power-up.</summary>
    public const int effectPlayers = 8;

    /// <summary>Power-up icons by kind: hoverboard, super sneakers, magnet, jetpack, multiplier, hoverbike.</summary>
    private static readonly string[] itemIcons = ["hoverboard", "sneaker", "magnet", "jetpack", "multiplier", "hoverbike"];
    /// <summary>Mystery-box prizes by kind: coins, keys, hoverboard, head start, score booster.</summary>
    private static readonly string[] bonusIcons = ["coin", "key", "hoverboard", "headStart", "scoreBooster"];

    public static void Fill(ListResourcesGame resources)
    {
        var languages = AllLanguages.listLangShort.Count;
        for (var i = 0; i < languages; i++)
        {
            resources.listIconLang.Add(Sprite.Icon("flag-" + AllLanguages.listLangShort[i]));
            resources.listFontLangA.Add(LanguageFonts.FontA(i));
            resources.listFontLangB.Add(LanguageFonts.FontB(i));
        }
        foreach (var id in itemIcons)
            resources.listIconItem.Add(Sprite.Icon(id));
        foreach (var id in bonusIcons)
            resources.listIconBonus.Add(Sprite.Icon(id));
        resources.iconHeadStart = Sprite.Icon("headStart");
        resources.iconScoreBooster = Sprite.Icon("scoreBooster");
        resources.iconAvatarNull = Sprite.Icon("avatar");
        MissionCatalogue.Fill(resources);
        resources.sounds = SoundBank.Build();
        for (var i = 0; i < effectPlayers; i++)
            resources.audioSource.Add(new SceneObject("EffectPlayer" + i, resources.SceneObject).AddComponent<AudioSource>());
    }
}
