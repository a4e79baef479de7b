using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.Flow.Settings;
using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Content.Pages.Dialogs;

/// <summary>The settings, language list, pause, countdown and rate dialogs, built together and wired to each other.</summary>
public sealed record MenuDialogs(MessageSetting Settings, MessageListLanguage Languages, MessagePauseGame Pause,
    MessageTimeCount Countdown, MessageRate Rate)
{
    /// <summary>
    /// Builds the dialogs under <paramref name="parent"/> (a canvas above the HUD), in stacking order: pause and
    /// countdown below the settings, the language list on top.
    /// </summary>
    public static MenuDialogs Build(SceneObject parent, IMainPage? mainPage, SceneObject? curvedHorizonController)
    {
        var countdown = CountdownDialogLayout.Build(parent);
        countdown.resumeGrace = parent.AddComponent<ResumeGrace>();
        var pause = PauseDialogLayout.Build(parent, countdown);
        var rate = RateDialogLayout.Build(parent);
        var settings = SettingsDialogLayout.Build(parent, curvedHorizonController);
        var languages = LanguageListDialogLayout.Build(parent);
        settings.listLanguages = languages.SceneObject;
        languages.settingBox = settings.SceneObject;
        languages.pauseBox = pause.SceneObject;
        languages.mainPage = mainPage;
        pause.mainPage = mainPage;
        return new MenuDialogs(settings, languages, pause, countdown, rate);
    }
}
