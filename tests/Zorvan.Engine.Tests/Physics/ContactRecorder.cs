/*
 * Gives the physics tests a small world and a written record of its contacts. PhysicsFixture owns
 * the scene; its helpers build boxes, spheres and hero bodies and put a ContactRecorder on each
 * object. A test then calls Run to tick the scene and reads the events back through Log.
 */
using System.Numerics;
using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Tests.Physics;

/// <summary>Records the contact and trigger events its object receives.</summary>
public sealed class ContactRecorder : Component
{
    /// <summary>
    /// Each line names the object on the other side. For a hero that is "myCollider", the child
    /// that holds the collider, and not the root.
    /// </summary>
    public readonly List<string> Events = [];
    public readonly List<ContactPoint> Entered = [];
    /// <summary>Where this object was when each contact began.</summary>
    public readonly List<Vector3> EnteredAt = [];

    /// <summary>
    /// Matches from the start of the line, so "enter" does not count "trigger-enter".
    /// </summary>
    public int Count(string prefix) => Events.Count(e => e.StartsWith(prefix, StringComparison.Ordinal));

    protected override void OnCollisionEnter(Collision collision)
    {
        Events.Add("enter " + collision.SceneObject.Name);
        // Keeps the first contact point only. Entered and EnteredAt grow together, so equal
        // indexes belong to the same contact.
        Entered.Add(collision.GetContact(0));
        EnteredAt.Add(Transform.Position);
    }

    protected override void OnCollisionExit(Collision collision) => Events.Add("exit " + collision.SceneObject.Name);
    protected override void OnTriggerEnter(Collider other) => Events.Add("trigger-enter " + other.SceneObject.Name);
    protected override void OnTriggerExit(Collider other) => Events.Add("trigger-exit " + other.SceneObject.Name);
}

/// <summary>A scene with 0.02 s steps, one step per frame, and helpers to build boxes and bodies.</summary>
public sealed class PhysicsFixture
{
    public const float Step = 0.02f;

    /// <summary>
    /// Run ticks by the same Step, which is what makes one frame equal one physics step.
    /// </summary>
    public PhysicsFixture() => Scene.Time.FixedDeltaTime = Step;

    public Engine.Scene.Scene Scene { get; } = new();

    public SceneObject Box(string name, Vector3 position, Vector3 size, SceneObject? parent = null, bool trigger = false)
    {
        var o = new SceneObject(name, parent, Scene);
        // Relative to the parent when there is one.
        o.Transform.LocalPosition = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        o.AddComponent<ContactRecorder>();
        return o;
    }

    /// <summary>
    /// Unlike Box, a sphere is a trigger unless told otherwise.
    /// </summary>
    public SceneObject Sphere(string name, Vector3 position, float radius, SceneObject? parent = null, bool trigger = true)
    {
        var o = new SceneObject(name, parent, Scene);
        o.Transform.LocalPosition = position;
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        o.AddComponent<ContactRecorder>();
        return o;
    }

    /// <summary>A hero-like body: the rigid body on the root, its unit box on a child "myCollider".</summary>
    public SceneObject Hero(Vector3 position, bool gravity = true)
    {
        var root = new SceneObject("hero", null, Scene);
        root.Transform.LocalPosition = position;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        // Root and child each have a recorder, so a test can check that both hear a contact.
        root.AddComponent<ContactRecorder>();
        Box("myCollider", Vector3.Zero, Vector3.One, root);
        return root;
    }

    public void Run(int frames, Action? eachFrame = null)
    {
        for (var i = 0; i < frames; i++)
        {
            // Runs before the tick, so what it moves is seen by that same step, and what it reads
            // is the result of the step before.
            eachFrame?.Invoke();
            Scene.Tick(Step);
        }
    }

    /// <summary>
    /// Only for objects that have a recorder, as those built by the helpers above do.
    /// </summary>
    public static ContactRecorder Log(SceneObject o) => o.GetComponent<ContactRecorder>()!;
}
