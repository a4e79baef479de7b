using Zorvan.Engine.Scene;

namespace Zorvan.Game.Flow.Settings;

/// <summary>One row of the language list: choosing it applies its language through the list dialog.</summary>
public sealed class ButtonLanguage : Component
{
    /// <summary>The language of this row.</summary>
    public int indexLang;
    /// <summary>The language list dialog.</summary>
    public SceneObject? listLanguageBox;

    public void ClickButton() => listLanguageBox?.GetComponent<MessageListLanguage>()?.ChangeLanguage(indexLang);
}
