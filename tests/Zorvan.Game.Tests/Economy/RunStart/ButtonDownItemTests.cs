using System.Numerics;
using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.Economy.RunStart;

namespace Zorvan.Game.Tests.Economy.RunStart;

public sealed class ButtonDownItemTests
{
    // A scrolling list of three expandable rows, taller than its view once a row opens; each step is one physics step.
    private sealed class ListFixture
    {
        public readonly Scene Scene = new(1);
        public readonly List<ButtonDownItem> Rows = [];
        public readonly RectTransform Content;
        public readonly ScrollView Scroll;

        public ListFixture(float pointWorld = -1f)
        {
            var canvas = new SceneObject("Canvas", scene: Scene);
            canvas.AddComponent<Canvas>();
            var view = new SceneObject("View", canvas);
            RectTransform.Of(view).SetAnchored(new(0.5f, 0.5f), new(400f, 200f), Vector2.Zero);
            Scroll = view.AddComponent<ScrollView>();
            var content = new SceneObject("Content", view);
            Content = RectTransform.Of(content);
            // Along the top of the view, as the game's lists are.
            Content.SetAnchored(new(0.5f, 1f), new(400f, 0f), Vector2.Zero, new(0.5f, 1f));
            Scroll.Content = Content;
            content.AddComponent<VerticalLayout>().FitContent = true;
            for (var i = 0; i < 3; i++)
            {
                var row = new SceneObject("Row" + i, content);
                RectTransform.Of(row).SizeDelta = new Vector2(400f, 80f);
                var all = new SceneObject("AllElements", row);
                var tap = new SceneObject("ButDown", all).AddComponent<ButtonDownItem>();
                (tap.listItems, tap.objParent, tap.myScrollrect, tap.pointWorld) = (content, content, Scroll, pointWorld);
                Rows.Add(tap);
            }
            Steps(1);
        }

        public void Steps(int count)
        {
            for (var i = 0; i < count; i++)
                Scene.Tick(Scene.Time.FixedDeltaTime);
        }

        /// <summary>
        /// Climbs from ButDown over AllElements to the row, whose SizeDelta the animation changes.
        /// </summary>
        public float Height(int row) => RectTransform.Of(Rows[row].SceneObject.Parent!.Parent!).SizeDelta.Y;
    }

    [Fact]
    public void Opening_a_row_closes_the_open_one_and_each_lands_exactly_on_its_height()
    {
        var list = new ListFixture();
        list.Rows[0].ButtonClick();
        list.Steps(5);
        // After 5 steps the row must be strictly between 80 and 160. The scroll view's
        // deceleration rate is held at 0 meanwhile, and comes back to 0.135 once the row has
        // landed.
        Assert.InRange(list.Height(0), 81f, 159f);
        Assert.Equal(0f, list.Scroll.DecelerationRate);
        list.Steps(10);
        Assert.True(list.Rows[0].statusOpen);
        Assert.Equal(160f, list.Height(0));
        Assert.Equal(0.135f, list.Scroll.DecelerationRate, 4);

        // A single click has to run both animations, closing row 0 while row 1 opens, within the
        // same 15 steps.
        list.Rows[1].ButtonClick();
        list.Steps(15);

        Assert.False(list.Rows[0].statusOpen);
        Assert.Equal(80f, list.Height(0));
        Assert.True(list.Rows[1].statusOpen);
        Assert.Equal(160f, list.Height(1));

        list.Rows[1].ButtonClick();
        list.Steps(15);
        Assert.False(list.Rows[1].statusOpen);
        Assert.Equal(80f, list.Height(1));
    }

    [Fact]
    public void Presses_while_a_row_animates_are_ignored()
    {
        var list = new ListFixture();
        list.Rows[0].ButtonDown();
        list.Steps(3);
        // A click on an open row closes it, so had this one counted, the row would not finish open
        // at 160.
        list.Rows[0].ButtonClick();
        list.Rows[0].ButtonUp();
        list.Steps(12);
        Assert.True(list.Rows[0].statusOpen);
        Assert.Equal(160f, list.Height(0));
    }

    [Fact]
    public void Only_a_press_below_the_limit_pulls_the_list_up_with_the_opening_row()
    {
        // The pointer rests at the bottom of the screen: never below −1, always below 2000.
        var still = OpenLastRow(-1f);
        var pulled = OpenLastRow(2000f);
        // The difference is the 80 by which the row grows from 80 to 160. Comparing two runs
        // cancels whatever position the list has without the pull.
        Assert.Equal(80f, pulled - still, 3);
    }

    /// <summary>
    /// Opens the bottom row with the given limit and returns how far up the content stands once the
    /// animation is over.
    /// </summary>
    private static float OpenLastRow(float pointWorld)
    {
        var list = new ListFixture(pointWorld);
        list.Rows[2].ButtonDown();
        list.Steps(15);
        Assert.False(list.Rows[2].pullUp, "the pull ends with the animation");
        return list.Content.AnchoredPosition.Y;
    }
}
