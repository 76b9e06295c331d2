/*
 * Physics tests derive from this base to build scenes from boxes and bodies, advance them step by
 * step and read back the contact messages. Listen puts a Recorder on an object, and its callbacks
 * append to the Messages list of the test, so messages to different objects stay in one common
 * order. Listeners must be attached before the steps whose messages matter.
 */
using Corvanta.Platform.Physics;

namespace Corvanta.Tests.PhysicsTests;

/// <summary>Scenes built in code and stepped one physics step per frame.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>Every contact message, in the order sent, as "receiver: Message other".</summary>
    protected List<string> Messages { get; } = [];

    /// <summary>Runs frames of exactly one physics step each.</summary>
    protected void StepPhysics(int steps = 1)
    {
        // Advancing by exactly the fixed interval lets a test count messages per step, for
        // instance ten Stays after ten steps.
        for (var i = 0; i < steps; i++) Runtime.Step(Time.FixedDeltaTime);
    }

    /// <summary>
    /// The size goes to the collider and leaves the transform's scale alone; null gives a unit
    /// cube. Without a call to Body, for this object or a parent, the box acts as static scenery.
    /// </summary>
    protected static GameObject Box(string name, Vector3 position, Vector3? size = null, bool trigger = false, Transform? parent = null)
    {
        var box = new GameObject(name, parent);
        box.Transform.Position = position;
        box.AddComponent(new BoxCollider { Size = size ?? Vector3.One, IsTrigger = trigger });
        return box;
    }

    protected static Rigidbody Body(GameObject owner, bool kinematic = false, float mass = 1, bool gravity = true) =>
        owner.AddComponent(new Rigidbody { IsKinematic = kinematic, Mass = mass, UseGravity = gravity });

    /// <summary>A wide static floor whose top is at y = 0.</summary>
    protected static GameObject Floor(float top = 0) => Box("Floor", new Vector3(0, top - 0.5f, 0), new Vector3(100, 1, 100));

    /// <summary>Records the contact messages its object receives into the test's list.</summary>
    protected Recorder Listen(GameObject target) => target.AddComponent(new Recorder { Sink = Messages });

    protected sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Listen replaces this private default with the list shared by the whole test.
        /// </summary>
        public List<string> Sink = [];
        /// <summary>
        /// Overwritten by Enter, Stay and Exit alike, and kept as the very object received, so
        /// tests can check that two listeners got the same instance.
        /// </summary>
        public Collision? LastCollision;
        /// <summary>
        /// Stored at Enter because the Stays that follow replace LastCollision; a later Enter
        /// overwrites it.
        /// </summary>
        public Vector3 EnterRelativeVelocity;
        public Vector3 EnterNormal;

        protected override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other.Name);
        protected override void OnTriggerStay(Collider other) => Note("TriggerStay", other.Name);
        protected override void OnTriggerExit(Collider other) => Note("TriggerExit", other.Name);
        protected override void OnCollisionEnter(Collision collision) => NoteCollision("CollisionEnter", collision);
        protected override void OnCollisionStay(Collision collision) => NoteCollision("CollisionStay", collision);
        protected override void OnCollisionExit(Collision collision) => NoteCollision("CollisionExit", collision);

        private void NoteCollision(string message, Collision collision)
        {
            LastCollision = collision;
            if (message == "CollisionEnter") (EnterRelativeVelocity, EnterNormal) = (collision.RelativeVelocity, collision.Normal);
            Note(message, collision.GameObject.Name);
        }

        /// <summary>
        /// Tests match this text literally, so changing the format breaks their string comparisons.
        /// </summary>
        private void Note(string message, string other) => Sink.Add($"{Name}: {message} {other}");
    }
}
