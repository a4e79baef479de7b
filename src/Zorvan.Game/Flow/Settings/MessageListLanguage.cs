using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Pause;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Settings;

/// <summary>
/// The language list: one row per supported language, each name in its own font. Choosing a row stores the
/// language and refreshes the settings dialog, the pause dialog and the main page at once.
/// </summary>
public sealed class MessageListLanguage : Component
{
    /// <summary>The name of the template row under <see cref="contentList"/>.</summary>
    public const string TemplateRowName = "Item";

    public SceneObject? settingBox;
    public SceneObject? pauseBox;
    /// <summary>The container of the rows; it holds the template row "Item".</summary>
    public SceneObject? contentList;
    public Text? textTitle;
    /// <summary>The main page, refreshed after a change.</summary>
    public IMainPage? mainPage;

    public void StartShowMessage()
    {
        if (contentList?.Find(TemplateRowName) is not { } template)
            return;
        var children = contentList.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (children[i].Name != TemplateRowName)
                Scene.Destroy(children[i]);

        var languages = AllLanguages.listLanguage;
        for (var i = 0; i < languages.Count; i++)
        {
            if (!AllLanguages.listSupport[i])
                continue;
            var row = i == 0 ? template : Scene.Instantiate(template, contentList);
            if (i < LanguageFlags.Count && row.Find("Avatar")?.GetComponent<Image>() is { } avatar)
                avatar.Sprite = LanguageFlags.Of(i);
            if (row.Find("Name")?.GetComponent<Text>() is { } name)
            {
                name.Font = LanguageFonts.FontA(i);
                name.Content = languages[i];
            }
            if (row.GetComponent<ButtonLanguage>() is { } button)
            {
                button.indexLang = i;
                button.listLanguageBox = SceneObject;
            }
        }
    }

    public void ChangeLanguage(int indexLang)
    {
        Modules.indexLanguage = indexLang;
        Modules.SaveSettingValue();
        settingBox?.GetComponent<MessageSetting>()?.StartShowMessage();
        pauseBox?.GetComponent<MessagePauseGame>()?.UpdateLanguages();
        mainPage?.ChangeAllLanguage();
        CloseListLanguage();
    }

    public void CloseListLanguage()
    {
        SceneObject.GetComponent<DialogBox>()?.Close();
        ButtonSound.Play();
    }

}
