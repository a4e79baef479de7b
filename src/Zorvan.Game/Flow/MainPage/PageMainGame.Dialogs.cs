using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Input;
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.Flow.Settings;

namespace Zorvan.Game.Flow.MainPage;

// The dialogs of the menu and the run that are in the scene: pause, settings, rate; and the touch release on pause.
public sealed partial class PageMainGame
{
    public TouchGestures? touchGestures;
    /// <summary>The HUD's swipe area the gestures listen to.</summary>
    public TouchArea? touchArea;
    /// <summary>The HUD's "SCORE" caption.</summary>
    public Text? textScoreCaption;

    partial void StartPauseDialog() => mesPauseGame?.GetComponent<MessagePauseGame>()?.ShowMessageBox();

    partial void StartSettingDialog() => mesSetting?.GetComponent<MessageSetting>()?.StartShowMessage();

    partial void PrepareRateDialog() => rateBox?.GetComponent<MessageRate>()?.StartShowMessage();

    partial void ReleaseTouch() => touchGestures?.InputButtonUp();
}
