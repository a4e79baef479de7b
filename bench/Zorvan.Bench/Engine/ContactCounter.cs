using Zorvan.Engine.Physics;
using Zorvan.Engine.Scene;

namespace Zorvan.Bench.Engine;

/// <summary>Counts the events its object receives, to show the frames did real contact work.</summary>
internal sealed class ContactCounter : Component
{
    public int Contacts;
    public int Triggers;

    protected override void OnCollisionEnter(Collision collision) => Contacts++;
    protected override void OnTriggerEnter(Collider other) => Triggers++;
}
