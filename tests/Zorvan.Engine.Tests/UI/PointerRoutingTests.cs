/*
 * Checks which button receives a press and when a press becomes a click. The tests place buttons
 * by canvas coordinates in a UiFixture, send pointer input through its Input, which can be
 * chained, and read the result from a ClickLog. They cover stacking within and across canvases,
 * graphics that let the press through, buttons that are disabled or hidden, and scaled parents.
 * Drawing and hit testing are checked together in places, because the topmost thing drawn should
 * also be the one hit.
 */
using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;

namespace Zorvan.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Lies inside Below (100 to 200) and Above (120 to 220) on both axes, and inside the later
    /// Dialog (140 to 190).
    /// </summary>
    private static readonly Vector2 Overlap = new(150f, 150f);

    [Fact]
    public void The_press_goes_to_the_topmost_button_later_siblings_and_higher_canvases_on_top()
    {
        var ui = new UiFixture();
        var below = ui.Button("Below", 100f, 100f, 100f, 100f);
        var above = ui.Button("Above", 120f, 120f, 100f, 100f);
        var log = new ClickLog().Watch(below, above);

        ui.Input.Tap(Overlap);
        Assert.Equal(["Above"], log.Clicks);

        // A canvas made later but with a lower sort order stays underneath; a higher one goes over everything.
        var low = ui.AddCanvas("Low", -1);
        var underneath = ui.Button("Underneath", 0f, 0f, 480f, 800f, low.SceneObject);
        var high = ui.AddCanvas("High", 5);
        var dialog = ui.Button("Dialog", 140f, 140f, 50f, 50f, high.SceneObject);
        log.Watch(underneath, dialog);

        // The second point is covered by the full-size Underneath alone, which shows that the low
        // canvas does get presses where nothing lies above it.
        ui.Input.Tap(Overlap).Tap(new Vector2(400f, 700f));
        Assert.Equal(["Above", "Dialog", "Underneath"], log.Clicks);

        // A canvas inside the lowest one still takes its own, higher place.
        var nested = new SceneObject("Nested", low.SceneObject).AddComponent<Canvas>();
        nested.SortOrder = 10;
        var popup = ui.Button("Popup", 0f, 0f, 480f, 800f, nested.SceneObject);
        log.Watch(popup);
        ui.Input.Tap(Overlap);
        Assert.Equal("Popup", log.Clicks[^1]);
        var drawn = new List<Graphic>();
        UiSystem.For(ui.Scene).CollectGraphics(drawn);
        // Graphics are collected from back to front, so the last name is the one that a tap at the
        // shared point hits.
        Assert.Equal(["Underneath", "Below", "Above", "Dialog", "Popup"], drawn.Select(g => g.Name));
    }

    [Fact]
    public void A_text_on_a_button_passes_the_press_to_the_button_and_a_group_that_lets_raycasts_through_is_skipped()
    {
        var ui = new UiFixture();
        var button = ui.Button("Play", 100f, 100f, 200f, 100f);
        // Covers the whole button, so the press meets the text first and has to be handed up to
        // the parent.
        var label = ui.Box("Label", 0f, 0f, 200f, 100f, button.SceneObject);
        label.AddComponent<Text>().Content = "PLAY";
        var glass = ui.Box("Glass", 0f, 0f, 480f, 800f);
        glass.AddComponent<Image>();
        // Glass is a later sibling with an image over the whole screen, so without this setting it
        // would take the press.
        glass.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        var log = new ClickLog().Watch(button);

        ui.Input.Tap(new Vector2(150f, 150f));

        Assert.Equal(["Play"], log.Clicks);
    }

    [Fact]
    public void A_click_is_a_press_and_a_release_on_the_same_button()
    {
        var ui = new UiFixture();
        var a = ui.Button("A", 0f, 0f, 100f, 100f);
        var b = ui.Button("B", 200f, 0f, 100f, 100f);
        var log = new ClickLog().Watch(a, b);

        // The release has no position of its own and happens where the pointer last moved, over B.
        // Neither button clicks: A was left and B was never pressed.
        ui.Input.PointerDown(new Vector2(50f, 50f)).PointerMove(new Vector2(250f, 50f)).PointerUp();
        Assert.Empty(log.Clicks);
        Assert.False(a.IsPressed);

        // Leaving and coming back before the release still clicks; while held, the button shows its pressed tint.
        ui.Input.PointerDown(new Vector2(50f, 50f)).PointerMove(new Vector2(250f, 50f)).PointerMove(new Vector2(60f, 60f));
        Assert.True(a.IsPressed);
        Assert.Equal(a.PressedTint, a.TargetGraphic!.Tint);
        ui.Input.PointerUp();
        Assert.Equal(["A"], log.Clicks);
    }

    [Fact]
    public void Buttons_that_cannot_be_used_swallow_the_press_and_do_not_click()
    {
        var ui = new UiFixture();
        // Lies under both unusable buttons and would log a click if either let the press fall
        // through.
        var background = ui.Button("Background", 0f, 0f, 480f, 800f);
        var locked = ui.Button("Locked", 100f, 100f, 100f, 100f);
        var grouped = ui.Button("Grouped", 300f, 100f, 100f, 100f);
        grouped.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        locked.Interactable = false;
        var log = new ClickLog().Watch(background, locked, grouped);

        ui.Input.Tap(new Vector2(150f, 150f)).Tap(new Vector2(350f, 150f));
        // A direct call is ignored as well, so the rule does not depend on pointer input.
        locked.Click();

        Assert.Empty(log.Clicks);
        Assert.Equal(locked.DisabledTint, locked.TargetGraphic!.Tint);
    }

    [Fact]
    public void A_button_hidden_mid_press_does_not_click_on_release()
    {
        var ui = new UiFixture();
        var button = ui.Button("Close", 0f, 0f, 100f, 100f);
        var log = new ClickLog().Watch(button);

        ui.Input.PointerDown(new Vector2(50f, 50f));
        button.SceneObject.SetActive(false);
        // A frame passes while the button is hidden and the pointer is still down; the release
        // comes after that.
        ui.Input.Frames().PointerUp();
        button.SceneObject.SetActive(true);
        // Shown again, the button must not deliver the old press late.
        ui.Input.Frames();

        Assert.Empty(log.Clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_dialog_scaled_about_its_pivot_is_drawn_and_hit_at_its_scaled_size()
    {
        var ui = new UiFixture();
        var dialog = ui.Box("Dialog", 40f, 200f, 400f, 400f);
        RectTransform.Of(dialog).Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot at the centre, this position keeps the dialog at 40 to 440 across and 200
        // to 600 up, so Close lies at (340, 500) before scaling.
        RectTransform.Of(dialog).AnchoredPosition = new Vector2(240f, 400f);
        var close = ui.Button("Close", 300f, 300f, 100f, 100f, dialog);
        var log = new ClickLog().Watch(close);
        dialog.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        // Distances from the pivot (240, 400) are halved: 240 + 100 / 2 = 290 and 400 + 100 / 2 =
        // 450, with the size going from 100 to 50.
        RectLayoutTests.AssertRect(new UiRect(290f, 450f, 50f, 50f), close.SceneObject.GetComponent<RectTransform>()!.DrawRect);
        Assert.Equal(0.5f, close.SceneObject.GetComponent<RectTransform>()!.DrawScale);
        ui.Input.Tap(new Vector2(390f, 590f)); // inside the unscaled button only
        Assert.Empty(log.Clicks);
        ui.Input.Tap(new Vector2(315f, 475f));
        Assert.Equal(["Close"], log.Clicks);
    }
}
