/*
 * Checks what Scene.Instantiate does with a tree of objects: which references point into the copy,
 * which stay, and when the copy wakes. Links holds references as single fields, a list and an
 * array, and counts its Awake calls. Panel does the same job for an event handler bound to a
 * component of the same tree. The tests compare template and copy after changing one of them, and
 * a last test covers child order and path lookup.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zorvan.Engine.Scene;
using SceneWorld = Zorvan.Engine.Scene.Scene;

namespace Zorvan.Engine.Tests.Scene;

public class InstantiateTests
{
    [SuppressMessage("Style", "IDE1006", Justification = "Shaped like a game component, whose fields start lower-case")]
    private sealed class Links : Component
    {
        public SceneObject? inner;
        public SceneObject? outer;
        public Links? sibling;
        public Transform? point;
        public List<SceneObject> list = [];
        public SceneObject[] array = [];
        public List<int> numbers = [];
        public int awakeCount;
        public bool sawInnerOnAwake;

        protected override void Awake()
        {
            awakeCount++;
            // True when the referenced object already has a parent, which shows that fields and
            // hierarchy were in place before Awake ran.
            sawInnerOnAwake = inner?.Parent is not null;
        }
    }

    [Fact]
    public void ReferencesInsideTheTreeAreRemappedAndOutsideKept()
    {
        var scene = new SceneWorld();
        var outside = new SceneObject("outside", scene: scene);
        var template = new SceneObject("Train", scene: scene);
        // Switched off before any component is added, so Awake does not run on the template and
        // its awakeCount is still 0 at the end.
        template.SetActive(false);
        var body = new SceneObject("Body", template);
        var lamp = new SceneObject("Lamp", body);
        var a = template.AddComponent<Links>();
        var b = body.AddComponent<Links>();
        // lamp, b and lamp.Transform lie inside the tree and must be replaced by their copies;
        // outside does not and must stay the same object.
        a.inner = lamp; a.outer = outside; a.sibling = b; a.point = lamp.Transform;
        a.list.Add(lamp); a.list.Add(outside); a.array = [body]; a.numbers.Add(7);
        template.Transform.LocalPosition = new Vector3(1, 2, 3);

        // The given position replaces the template's (1, 2, 3) instead of being added to it.
        var copy = scene.Instantiate(template, position: new Vector3(0, 0, 50));
        // The inactive state is copied too, so the copy does not wake until SetActive(true) below.
        Assert.False(copy.ActiveSelf);
        copy.SetActive(true);

        var ca = copy.GetComponent<Links>()!;
        var copyLamp = copy.Find("Body/Lamp")!;
        Assert.Equal("Train(Clone)", copy.Name);
        Assert.Same(copyLamp, ca.inner);
        Assert.Same(outside, ca.outer);
        Assert.Same(copy.Find("Body")!.GetComponent<Links>(), ca.sibling);
        Assert.Same(copyLamp.Transform, ca.point);
        Assert.Equal([copyLamp, outside], ca.list);
        Assert.NotSame(a.list, ca.list);
        Assert.Same(copy.Find("Body"), ca.array[0]);
        // Changing the copy's list and finding the template's still at [7] shows that the two do
        // not share it.
        ca.numbers.Add(8);
        Assert.Equal([7], a.numbers);
        Assert.Equal(new Vector3(0, 0, 50), copy.Transform.Position);
        Assert.Equal(1, ca.awakeCount);
        Assert.True(ca.sawInnerOnAwake);
        Assert.Equal(0, a.awakeCount);
    }

    [Fact]
    public void AnActiveTemplateWakesTheWholeCopyAfterItIsBuilt()
    {
        var scene = new SceneWorld();
        var template = new SceneObject("Coin", scene: scene);
        var child = new SceneObject("Mesh", template);
        var original = child.AddComponent<Links>();
        // A reference upwards, from child to root, which must lead to the root of the copy.
        original.inner = template;
        var copy = scene.Instantiate(template);
        var links = copy.Find("Mesh")!.GetComponent<Links>()!;
        Assert.True(copy.ActiveInHierarchy);
        Assert.Same(copy, links.inner);
        // awakeCount is copied like other fields, and the copy's own Awake then adds one: an
        // original at 1 gives a copy at 2.
        Assert.Equal(original.awakeCount + 1, links.awakeCount);
    }

    [SuppressMessage("Style", "IDE1006", Justification = "Shaped like a game component, whose fields start lower-case")]
    private sealed class Panel : Component
    {
        public Engine.UI.Button? button;
        public int clicks;
        public void OnClick() => clicks++;
    }

    [Fact]
    public void HandlersBoundInsideTheTreeCallTheCopy()
    {
        var scene = new SceneWorld();
        var template = new SceneObject("Dialog", scene: scene);
        template.SetActive(false);
        var panel = template.AddComponent<Panel>();
        panel.button = new SceneObject("Ok", template).AddComponent<Engine.UI.Button>();
        // The delegate's target is the template's panel; in the copy it has to become the copy's
        // panel, or a click there would count on the template.
        panel.button.Clicked += panel.OnClick;

        var copy = scene.Instantiate(template).GetComponent<Panel>()!;
        copy.SceneObject.SetActive(true);
        template.SetActive(true);
        copy.button!.Click();
        // Both counters are compared, so a handler left on the template or called twice would show
        // up.
        Assert.Equal((0, 1), (panel.clicks, copy.clicks));
        panel.button.Click();
        Assert.Equal((1, 1), (panel.clicks, copy.clicks));
    }

    [Fact]
    public void GetChildLookupsKeepChildOrder()
    {
        var scene = new SceneWorld();
        var root = new SceneObject("root", scene: scene);
        // The names are deliberately unsorted, so a lookup that sorted the children would fail.
        foreach (var n in new[] { "c", "a", "b" })
            new SceneObject(n, root);
        Assert.Equal(["c", "a", "b"], root.Children.Select(c => c.Name));
        Assert.Null(root.Find("a/missing"));
        new SceneObject("deep", root.Find("b"));
        Assert.Equal("deep", root.Find("b/deep")!.Name);
    }
}
