using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.Online.Country;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Settings;

/// <summary>
/// The settings dialog: language, music, sounds, effect level, sky, sensitivity, competitor, curved horizon, adverts and location use.
/// Every change takes effect and is stored at once.
/// </summary>
public sealed class MessageSetting : Component
{
    public Text? valueLanguage, valueVolumeBG, valueVolumeAT, valueReducedEffect, valueSkyEffect, valueCountryEnemy, valueCurvedHorizon, valueAdverts, valueLocation;
    public Image? iconFlag;
    /// <summary>Speaker and note beside the music and sound values, crossed out while off.</summary>
    public Image? iconVolumeBG, iconVolumeAT;
    /// <summary>Swipe sensitivity, 0 to 1.</summary>
    public Slider? sliderSensitivity;
    /// <summary>The language list dialog.</summary>
    public SceneObject? listLanguages;
    /// <summary>The object that bends the world; shown while the curved horizon is on.</summary>
    public SceneObject? curvedHorizonController;
    public Text? textTitle, textLanguage, textBGMusic, textAGMusic, textLevelEffect, textSkyEffect, textSensitivity, textCompetitor,
        textCurvedHorizon, textAdverts, textLocation, textButtonPrivacyPolicy, textButtonQuitGame;

    private static readonly Sprite musicOn = Sprite.Icon("musicOn"), musicOff = Sprite.Icon("musicOff");
    private static readonly Sprite soundOn = Sprite.Icon("soundOn"), soundOff = Sprite.Icon("soundOff");

    /// <summary>Fills every label and value in the current language.</summary>
    public void StartShowMessage()
    {
        if (iconFlag is not null && Modules.indexLanguage >= 0 && Modules.indexLanguage < LanguageFlags.Count)
            iconFlag.Sprite = LanguageFlags.Of(Modules.indexLanguage);
        TextKeyLabel.ShowAll(SceneObject);

        if (valueLanguage is not null)
            valueLanguage.Content = AllLanguages.listLangShort[Math.Clamp(Modules.indexLanguage, 0, AllLanguages.listLangShort.Count - 1)];
        ShowVolumeBG();
        ShowVolumeAT();
        TextKeyLabel.Switch(valueReducedEffect, LevelKey(Modules.reducedEffect));
        TextKeyLabel.Switch(valueSkyEffect, OnOff(Modules.skyEffect == 1));
        TextKeyLabel.Switch(valueCountryEnemy, Modules.countryEnemy == 1 ? TextKey.menuCountry : TextKey.menuFriend);
        TextKeyLabel.Switch(valueCurvedHorizon, OnOff(Modules.curvedHorizon == 1));
        TextKeyLabel.Switch(valueAdverts, OnOff(Modules.noAdverts == 0));
        TextKeyLabel.Switch(valueLocation, OnOff(Modules.useLocation == 1));
        sliderSensitivity?.SetValueWithoutNotify(Modules.valueSensitivity / 100f);
    }

    public void ButtonLanguageClick()
    {
        ButtonSound.Play();
        if (listLanguages is null)
            return;
        // The list's dialog and its filler are components of the same object; if one is missing,
        // the other still runs.
        listLanguages.GetComponent<DialogBox>()?.Open();
        listLanguages.GetComponent<MessageListLanguage>()?.StartShowMessage();
    }

    public void ButtonVolumeBGClick()
    {
        Modules.volumeBackground = Modules.volumeBackground == 1 ? 0 : 1;
        ShowVolumeBG();
        Modules.RestartMusic(Scene);
        Modules.SaveSettingValue();
        ButtonSound.Play();
    }

    public void ButtonVolumeATClick()
    {
        Modules.volumeAction = Modules.volumeAction == 1 ? 0 : 1;
        ShowVolumeAT();
        Modules.SaveSettingValue();
        // Played after the flip because the click is silent while game sounds are off: switching
        // them on is heard, switching them off is not.
        ButtonSound.Play();
    }

    /// <summary>High → Low → Medium → High.</summary>
    public void ButtonReducedEffects()
    {
        Modules.reducedEffect = Modules.reducedEffect switch
        {
            EffectLevel.low => EffectLevel.medium,
            EffectLevel.medium => EffectLevel.high,
            _ => EffectLevel.low,
        };
        TextKeyLabel.Switch(valueReducedEffect, LevelKey(Modules.reducedEffect));
        Modules.SaveSettingValue();
        ButtonSound.Play();
    }

    /// <summary>Every change of the slider's value: the new sensitivity applies to the swipes and is stored, silently.</summary>
    public void SliderSensitivity()
    {
        if (sliderSensitivity is null)
            return;
        // Rounds rather than truncates, so 0.357 becomes 36 and not 35; an exact half goes to the
        // even neighbour, 0.125 giving 12. The registry value must be set before
        // UpdateValueSensitivity, which takes no argument.
        Modules.valueSensitivity = (int)MathF.Round(sliderSensitivity.Value * 100f);
        Modules.UpdateValueSensitivity();
        Modules.SaveSettingValue();
    }

    public void ButtonCountryEnemy()
    {
        Modules.countryEnemy = Modules.countryEnemy == 0 ? 1 : 0;
        TextKeyLabel.Switch(valueCountryEnemy, Modules.countryEnemy == 1 ? TextKey.menuCountry : TextKey.menuFriend);
        Modules.SaveSettingValue();
        ButtonSound.Play();
    }

    public void ButtonCurvedHorizon()
    {
        Modules.curvedHorizon = Modules.curvedHorizon == 1 ? 0 : 1;
        TextKeyLabel.Switch(valueCurvedHorizon, OnOff(Modules.curvedHorizon == 1));
        curvedHorizonController?.SetActive(Modules.curvedHorizon == 1);
        Modules.SaveSettingValue();
        ButtonSound.Play();
    }

    /// <summary>Turns the adverts shown at breaks on or off; videos watched for a reward stay the player's choice.</summary>
    public void ButtonAdverts()
    {
        Modules.noAdverts = Modules.noAdverts == 1 ? 0 : 1;
        TextKeyLabel.Switch(valueAdverts, OnOff(Modules.noAdverts == 0));
        Modules.SaveSettingValue();
        ButtonSound.Play();
    }

    /// <summary>
    /// Allows or forbids the device's position and time zone for the player's country. Switched on, the lookup starts
    /// now; switched off, a lookup under way is dropped and the country falls back to the language's.
    /// </summary>
    public void ButtonLocation()
    {
        Modules.useLocation = Modules.useLocation == 1 ? 0 : 1;
        TextKeyLabel.Switch(valueLocation, OnOff(Modules.useLocation == 1));
        Modules.SaveSettingValue();
        GetCountryPlayer.LocationUseChanged(Scene);
        ButtonSound.Play();
    }

    public void ButtonCloseMessage()
    {
        ButtonSound.Play();
        SceneObject.GetComponent<DialogBox>()?.Close();
    }

    public void ButtonPrivacyPolicy() => Modules.OpenUrl(Modules.linkPrivacyPolicy);

    /// <summary>
    /// Nothing is saved here because each change was stored when made; without device services only
    /// the click is played.
    /// </summary>
    public void ButtonQuitGame()
    {
        ButtonSound.Play();
        Modules.deviceServices?.Quit();
    }


    private void ShowVolumeBG()
    {
        var on = Modules.volumeBackground == 1;
        TextKeyLabel.Switch(valueVolumeBG, OnOff(on));
        iconVolumeBG?.Sprite = on ? musicOn : musicOff;
    }

    private void ShowVolumeAT()
    {
        var on = Modules.volumeAction == 1;
        TextKeyLabel.Switch(valueVolumeAT, OnOff(on));
        iconVolumeAT?.Sprite = on ? soundOn : soundOff;
    }

    private static string OnOff(bool on) => on ? TextKey.menuOn : TextKey.menuOff;

    private static string LevelKey(EffectLevel level) => level switch
    {
        EffectLevel.high => TextKey.menuHigh,
        EffectLevel.medium => TextKey.menuMedium,
        _ => TextKey.menuLow,
    };
}
