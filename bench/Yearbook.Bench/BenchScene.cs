using System.Collections;
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Platform;

namespace Yearbook.Bench;

/// <summary>
/// A busy scene for the engine benchmark: static set pieces, moving props with routines, a few rigid bodies,
/// triggers, navigation agents, walking animated characters, a follow camera and a screen of widgets.
/// </summary>
internal static class BenchScene
{
    /// <summary>Spins and bobs a prop every frame.</summary>
    private sealed class Spinner : Component
    {
        /// <summary>Seconds of bobbing so far.</summary>
        public float Phase;
        private Vector3 _home;

        protected internal override void OnStart() => _home = Transform.LocalPosition;

        protected internal override void OnUpdate()
        {
            Phase += Engine.Time.DeltaTime;
            Transform.LocalPosition = _home + new Vector3(0, MathF.Sin(Phase) * 0.2f, 0);
            Transform.Rotate(Vector3.UnitY, 90f * Engine.Time.DeltaTime);
            // Named messages, as animation events send them.
            Object.SendMessage("Pulse", Phase);
        }

        /// <summary>Sum of the message arguments received.</summary>
        public float Pulses;

        /// <summary>Receives the named message.</summary>
        public void Pulse(float value) => Pulses += value;
    }

    /// <summary>Blinks a light with a routine that waits a frame at a time.</summary>
    private sealed class Blinker : Component
    {
        /// <summary>Frames the routine has resumed.</summary>
        public int Ticks;

        protected internal override void OnStart() => StartRoutine(Blink());

        private IEnumerator Blink()
        {
            while (true)
            {
                Ticks++;
                Tick.Raise(Ticks);
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>Walks a character in a slow circle through its motor.</summary>
    private sealed class CircleWalker : Component
    {
        /// <summary>Degrees turned so far.</summary>
        public float Turn;
        private CharacterMotor? _motor;

        protected internal override void OnStart() => _motor = GetComponent<CharacterMotor>();

        protected internal override void OnUpdate()
        {
            if (_motor == null) return;
            Turn += 30f * Engine.Time.DeltaTime;
            _motor.ReferenceYaw = Turn;
            _motor.MoveInput = new Vector2(0, 0.8f);
        }
    }

    /// <summary>Sends an agent back and forth between two points.</summary>
    private sealed class Patrol : Component
    {
        /// <summary>The two ends of the patrol.</summary>
        public Vector3 A, B;
        private NavigationAgent? _agent;
        private bool _toB;

        protected internal override void OnStart()
        {
            _agent = GetComponent<NavigationAgent>();
            _agent?.SetDestination(B);
            _toB = true;
        }

        protected internal override void OnUpdate()
        {
            if (_agent == null || _agent.HasPath) return;
            _toB = !_toB;
            _agent.SetDestination(_toB ? B : A);
        }
    }

    /// <summary>Raised by every blinker each frame, heard by the counters.</summary>
    private static readonly Notification<int> Tick = new();

    /// <summary>Counts trigger visits.</summary>
    private sealed class Counter : Component
    {
        /// <summary>Trigger entries seen.</summary>
        public int Visits;
        /// <summary>Notifications heard.</summary>
        public int Heard;
        private Action<int>? _hear;
        protected internal override void OnActivate() => Tick.Subscribe(_hear ??= _ => Heard++);
        protected internal override void OnDeactivate() => Tick.Unsubscribe(_hear!);
        protected internal override void OnTriggerEnter(Collider other) => Visits++;
    }

    /// <summary>Builds the scene; returns the number of scene objects made.</summary>
    public static int Build(int props, int characters)
    {
        var made = 0;
        var floor = new SceneObject("floor", null, new Vector3(0, -0.5f, 0));
        floor.AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        floor.AddComponent<MeshRenderer>().IsStatic = true;
        made++;

        var rng = new Random(7);
        for (var i = 0; i < props; i++)
        {
            var at = new Vector3(rng.Next(-90, 90), 0.5f, rng.Next(-90, 90));
            var o = new SceneObject("prop " + i, null, at);
            var mesh = o.AddComponent<MeshRenderer>();
            mesh.Mesh = (Primitive)(i % 7);
            made++;
            switch (i % 20)
            {
                case 0: o.AddComponent<BoxCollider>(); mesh.IsStatic = true; break;
                case 1: o.AddComponent<Spinner>().Phase = i; break;
                case 2: o.AddComponent<Blinker>(); break;
                case 3 when i < 200:
                    o.Transform.Position += new Vector3(0, 5, 0);
                    o.AddComponent<SphereCollider>();
                    o.AddComponent<Rigidbody>();
                    break;
                case 4 when i < 200:
                    var t = o.AddComponent<BoxCollider>();
                    t.IsTrigger = true;
                    t.Size = new Vector3(4, 2, 4);
                    o.AddComponent<Counter>();
                    break;
                default: mesh.IsStatic = true; break;
            }
        }

        for (var i = 0; i < 10; i++)
        {
            var walker = new SceneObject("agent " + i, null, new Vector3(-80 + i * 16, 0, -60));
            var agent = walker.AddComponent<NavigationAgent>();
            agent.Speed = 2;
            var patrol = walker.AddComponent<Patrol>();
            patrol.A = walker.Transform.Position;
            patrol.B = walker.Transform.Position + new Vector3(0, 0, 120);
            made++;
        }

        SceneObject? hero = null;
        for (var i = 0; i < characters; i++)
        {
            var look = CharacterLibrary.All[i % CharacterLibrary.All.Count];
            var c = CharacterFactory.Build(null, look);
            c.Transform.Position = new Vector3(-60 + (i % 10) * 12, 0, -40 + (i / 10) * 16);
            var capsule = c.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.7f;
            capsule.Center = new Vector3(0, 0.85f, 0);
            c.AddComponent<CharacterMotor>().FreeSpeed.WalkByDefault = true;
            c.AddComponent<CharacterMotorAnimation>();
            c.AddComponent<CircleWalker>().Turn = i * 37;
            hero ??= c;
            made++;
        }

        var cam = new SceneObject("camera");
        cam.AddComponent<Camera>();
        var follow = cam.AddComponent<ThirdPersonCamera>();
        follow.Target = hero?.Transform;
        cam.AddComponent<CameraShake>();
        cam.AddComponent<FrameRateCounter>();
        made++;

        var canvas = new SceneObject("hud");
        canvas.AddComponent<Canvas>();
        made++;
        for (var i = 0; i < 12; i++)
        {
            var b = new SceneObject("button " + i, canvas).AddComponent<Button>();
            b.Position = new Vector2(20 + i * 100, 600);
            b.Text = "Button " + i;
            var l = new SceneObject("label " + i, canvas).AddComponent<Label>();
            l.Position = new Vector2(20 + i * 100, 20);
            l.Text = "Label " + i;
            made += 2;
        }
        return made;
    }

    /// <summary>What went on in the scene, to show the frames did real work: trigger visits, routine ticks, distance walked.</summary>
    public static string Activity(Scene scene)
    {
        int visits = 0, ticks = 0;
        float walked = 0;
        foreach (var r in scene.Roots)
        {
            if (r.GetComponent<Counter>() is { } c) visits += c.Visits;
            if (r.GetComponent<Blinker>() is { } b) ticks += b.Ticks;
            if (r.GetComponent<NavigationAgent>() is { } a) walked += a.Velocity.Length();
            if (r.GetComponent<CharacterMotor>() is { } m) walked += m.Speed;
        }
        return $"{visits} trigger visits, {ticks} routine resumes, {walked:F1} m/s walked in the last frame";
    }

    /// <summary>Counts the objects of the active scene, children included.</summary>
    public static int CountObjects(Scene scene)
    {
        var n = 0;
        foreach (var r in scene.Roots) n += Count(r);
        return n;

        static int Count(SceneObject o)
        {
            var c = 1;
            for (var i = 0; i < o.ChildCount; i++) c += Count(o.GetChild(i));
            return c;
        }
    }
}
