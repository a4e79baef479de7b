using Zorvan.Engine.Audio;
using Zorvan.Engine.Input;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Content.Pages.Dialogs;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Registry;
using Zorvan.Game.Tests.Save;

namespace Zorvan.Game.Tests.Flow.Settings;

/// <summary>The menu dialogs on a canvas over a started game with a store, a main camera and one effect player.</summary>
public sealed class DialogScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public DialogScene()
    {
        Game.Start();
        Scene = new Scene();
        new SceneObject("MainCamera", scene: Scene).AddComponent<Camera>();
        Modules.audioSource.Add(new SceneObject("EffectPlayer", scene: Scene).AddComponent<AudioSource>());
        Modules.audioButton = AudioClip.Synthesize("button", 5f, _ => 0f);
        Modules.audioShowMessage = AudioClip.Synthesize("show", 5f, _ => 0f);
        Modules.audioBackgrond = AudioClip.Synthesize("music", 5f, _ => 0f);
        CurvedHorizon = new SceneObject("CurvedHorizon", scene: Scene);
        var canvas = new SceneObject("DialogCanvas", scene: Scene);
        canvas.AddComponent<Canvas>();
        Dialogs = MenuDialogs.Build(canvas, MainPage, CurvedHorizon);
        Script = new InputScript(Scene, Frame);
        Script.Frames();
    }

    public GameStart Game { get; } = new();
    public Scene Scene { get; }
    public MenuDialogs Dialogs { get; }
    public CountingMainPage MainPage { get; } = new();
    public SceneObject CurvedHorizon { get; }
    public InputScript Script { get; }

    /// <summary>Whether a sound started since the last call (the one effect player is then stopped again).</summary>
    public bool Clicked()
    {
        var player = Modules.audioSource[0];
        var played = player.IsPlaying;
        player.Stop();
        return played;
    }

    public static DialogBox DialogOf(Component component) => component.SceneObject.GetComponent<DialogBox>()!;

    public void Dispose() => Game.Dispose();
}

/// <summary>A main page that counts what the dialogs ask of it.</summary>
public sealed class CountingMainPage : IMainPage
{
    public int LanguageRefreshes { get; private set; }
    public int Resets { get; private set; }
    public int SettingsOpened { get; private set; }

    public void ChangeAllLanguage() => LanguageRefreshes++;

    public void ResetGame() => Resets++;

    public void ButtonSettingClick() => SettingsOpened++;
}
