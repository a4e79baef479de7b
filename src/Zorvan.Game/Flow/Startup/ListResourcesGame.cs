using Zorvan.Engine.Audio;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Startup;

/// <summary>
/// The scene's shared resources: fonts and flags per language, item and reward icons, the mission and challenge
/// catalogues, the effect players and the game's sound clips. On its first frame it hands them to the language table
/// and the registry, and labels the wait text.
/// </summary>
public sealed class ListResourcesGame : Component
{
    /// <summary>Frames per second the game aims at.</summary>
    public const int targetFrameRate = 60;

    public List<Sprite> listIconLang = [];
    public List<Font> listFontLangA = [];
    public List<Font> listFontLangB = [];
    public List<Sprite> listIconItem = [];
    public List<Sprite> listIconBonus = [];
    public List<ListMissionsClass> listMissions = [];
    public List<ListChallengeClass> listChallenge = [];
    public Sprite? iconHeadStart, iconScoreBooster, iconAvatarNull;
    public Text? textWaitAMoment;
    public List<AudioSource> audioSource = [];
    public GameSounds sounds = new();

    protected override void Start()
    {
        AllLanguages.listIconLang = listIconLang;
        AllLanguages.listFontLangA = listFontLangA;
        AllLanguages.listFontLangB = listFontLangB;
        Modules.listIconItem = listIconItem;
        Modules.listIconBonus = listIconBonus;
        Modules.listMissions = listMissions;
        Modules.listChallenge = listChallenge;
        Modules.iconHeadStart = iconHeadStart;
        Modules.iconScoreBooster = iconScoreBooster;
        Modules.iconAvatarNull = iconAvatarNull;
        Modules.audioSource = audioSource;
        sounds.HandOver();
        if (textWaitAMoment is { } wait)
        {
            wait.Font = AllLanguages.FontB(Modules.indexLanguage);
            wait.Content = AllLanguages.GetText(TextKey.menuWaitMoment, Modules.indexLanguage);
        }
        // The cap alone paces the frames: waiting for the display as well would halve the rate on a slow frame.
        if (Modules.deviceServices is { } device)
        {
            device.TargetFrameRate = targetFrameRate;
            device.VSyncCount = 0;
        }
    }
}
