/*
 * Compares the score with the current target after the row has moved, and steps to the next rival
 * once it is reached. The target and the rival lists are shared through Modules, while the panel's
 * own picture and text are the source for the effect, so they are read before the next rival
 * overwrites them. At most one target is passed per call. Effects are clones, queued here and
 * destroyed oldest first.
 */
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.World.Track;

// The next-rival ticker: the score still needed to pass the current target, and the effect shown on passing it.
// The rival lists hold friends with higher scores, highest first; the last entry is the current target.
public sealed partial class TerrainController
{
    private const string avatarChild = "Avatar", nameChild = "TextHighScore";

    private readonly Queue<SceneObject> liveEffects = new();
    /// <summary>
    /// Shown differences are never negative, so -1 forces the next one to be written.
    /// </summary>
    private long shownDifference = -1;

    private void UpdateRivalTicker()
    {
        if (Modules.panelHighScoreNow is not { ActiveSelf: true } panel)
            return;
        if (Modules.totalScoreNow <= Modules.scorePlayer)
        {
            if (Modules.fbHighScore.Count == 0)
                PassOwnBest(panel);
            else
                PassRival(panel);
        }
        // Tested again because PassRival may have raised the target; if the score is past that one
        // too, it is passed on the next update.
        if (Modules.totalScoreNow > Modules.scorePlayer)
            ShowDifference();
    }

    private void PassOwnBest(SceneObject panel)
    {
        CreateEffectAvatar(AvatarOf(panel)?.Sprite, AllLanguages.GetText(TextKey.playHighScore, Modules.indexLanguage));
        panel.SetActive(false);
    }

    private void PassRival(SceneObject panel)
    {
        var name = NameOf(panel);
        CreateEffectAvatar(AvatarOf(panel)?.Sprite, name?.Content ?? "");
        var count = Modules.fbHighScore.Count;
        // The last rival stays in the lists; hiding the panel is what stops the ticker.
        if (count < 2)
        {
            panel.SetActive(false);
            return;
        }
        AvatarOf(panel)?.Sprite = Modules.iconAvatarNull;
        name?.Content = Modules.fbNameEnemy[count - 2].ToUpperInvariant();
        // With scores 900, 500, 300, passing 300 makes index 1 (500) the target, then drops index
        // 2 from the lists.
        Modules.totalScoreNow = Modules.fbHighScore[count - 2];
        Modules.fbHighScore.RemoveAt(count - 1);
        Modules.fbNameEnemy.RemoveAt(Modules.fbNameEnemy.Count - 1);
        Modules.fbAvatarEnemy.RemoveAt(Modules.fbAvatarEnemy.Count - 1);
    }

    private void ShowDifference()
    {
        var difference = ScoreText.Round(Modules.totalScoreNow - Modules.scorePlayer);
        if (difference == shownDifference || Modules.textHighScore is not { } text)
            return;
        shownDifference = difference;
        text.SetNumber(difference);
    }

    /// <summary>Shows the rival-passed effect with a picture and a text, at most one per 0.2 s.</summary>
    public void CreateEffectAvatar(Sprite? picture, string text)
    {
        // A call that comes too early is dropped, not delayed.
        if (Time.Now - oldTimeEffect < TrackTuning.RivalEffectSpacing || effectAvatar is null)
            return;
        oldTimeEffect = Time.Now;
        var effect = Scene.Instantiate(effectAvatar, containEffectAvatar, System.Numerics.Vector3.Zero);
        effect.SetActive(true);
        effect.Find(avatarChild)?.GetComponent<Image>()?.Sprite = picture;
        effect.Find(nameChild)?.GetComponent<Text>()?.Content = text;
        liveEffects.Enqueue(effect);
        Invoke(destroyOldestEffect, TrackTuning.RivalEffectSeconds);
    }

    /// <summary>
    /// Every effect gets the same delay, so the one due is at the head of the queue.
    /// </summary>
    private void DestroyOldestEffect()
    {
        if (liveEffects.TryDequeue(out var effect))
            Scene.Destroy(effect);
    }

    private static Image? AvatarOf(SceneObject panel) => panel.Find(avatarChild)?.GetComponent<Image>();

    private static Text? NameOf(SceneObject panel) => panel.Find(nameChild)?.GetComponent<Text>();
}
