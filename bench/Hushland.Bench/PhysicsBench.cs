using System.Diagnostics;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Bench;

/// <summary>
/// Cost of one physics step in a level-sized scene: 20 characters (a solid circle and a child sight
/// trigger each, pushed by forces every step) among 200 static colliders (walls, obstacles, item-box
/// triggers). Each frame is exactly one fixed step, so the figure includes the 20 FixedUpdate calls.
/// </summary>
public static class PhysicsBench
{
    private const int Steps = 10_000;
    private const float Half = 30f;

    /// <summary>Heads for a random point and picks a new one now and then, like a patrolling character.</summary>
    private sealed class Wanderer : Behaviour
    {
        private Rigidbody2D _body = null!;
        private Vector2 _target;
        private int _stepsLeft;

        protected override void Start() => _body = GetComponent<Rigidbody2D>()!;

        protected override void FixedUpdate()
        {
            if (--_stepsLeft <= 0)
            {
                _target = new Vector2(Random.Range(-Half, Half), Random.Range(-Half, Half));
                _stepsLeft = Random.Range(50, 200);
            }
            var p = Transform.Position;
            var to = _target - new Vector2(p.X, p.Y);
            if (to.LengthSquared() > 1e-4f)
            {
                _body.AddForce(Vector2.Normalize(to) * 20f);
            }
        }
    }

    private sealed class Listener : Behaviour
    {
        public int Contacts { get; private set; }

        protected override void OnTriggerStay2D(Collider2D other) => Contacts++;

        protected override void OnCollisionStay2D(Collision2D collision) => Contacts++;
    }

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { WithoutContent = true, InMemoryStorage = true, Seed = 7 });
        var random = engine.Random;
        var listener = Build(engine, random);
        var runner = new HeadlessRunner(engine, 0.02);
        // Warm up: shapes built, pools and lists grown, and time for the tiered JIT to replace its first
        // quick code with optimised code (the first few thousand steps run several times slower).
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < TimeSpan.FromSeconds(2))
        {
            runner.StepFrames(100);
        }

        var stepsBefore = engine.Physics.StepCount;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        runner.StepFrames(Steps);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var steps = engine.Physics.StepCount - stepsBefore;

        var microsPerStep = watch.Elapsed.TotalMicroseconds / steps;
        var bytesPerStep = (double)allocated / steps;
        Console.WriteLine(
            $"physics/20 bodies, 200 static: {microsPerStep:F1} µs per step, {bytesPerStep:F1} bytes allocated per step " +
            $"over {steps} steps (goal: ≤ 50 µs); {listener.Contacts} stay callbacks seen");
    }

    private static Listener Build(Engine engine, GameRandom random)
    {
        // The arena's four walls count towards the 200 static colliders.
        AddBox(engine, new Vector2(0, Half + 0.5f), new Vector2(2 * Half + 2, 1), 13, false);
        AddBox(engine, new Vector2(0, -Half - 0.5f), new Vector2(2 * Half + 2, 1), 13, false);
        AddBox(engine, new Vector2(Half + 0.5f, 0), new Vector2(1, 2 * Half), 13, false);
        AddBox(engine, new Vector2(-Half - 0.5f, 0), new Vector2(1, 2 * Half), 13, false);
        for (var i = 0; i < 196; i++)
        {
            var centre = new Vector2(random.Range(-Half + 2, Half - 2), random.Range(-Half + 2, Half - 2));
            var trigger = i % 7 == 0; // item boxes and hint spots
            var size = trigger ? new Vector2(1, 1) : new Vector2(random.Range(0.5f, 3f), random.Range(0.5f, 3f));
            AddBox(engine, centre, size, trigger ? 11 : (i % 2 == 0 ? 13 : 1), trigger);
        }

        Listener? first = null;
        for (var i = 0; i < 20; i++)
        {
            var go = engine.CreateObject("Character" + i);
            go.Layer = 9;
            go.Transform.Position = new Vector3(-Half + 3 + 2.5f * i, random.Range(-5f, 5f), 0);
            var body = go.AddComponent<Rigidbody2D>();
            body.FixedRotation = true;
            body.Mass = 1f;
            body.LinearDrag = 4f;
            go.AddComponent<CircleCollider2D>().Radius = 0.4f;
            go.AddComponent<Wanderer>();
            var sight = new GameObject("Sight", go.Transform);
            var trigger = sight.AddComponent<CircleCollider2D>();
            trigger.Radius = 2f;
            trigger.IsTrigger = true;
            first ??= go.AddComponent<Listener>();
        }
        return first!;
    }

    private static void AddBox(Engine engine, Vector2 centre, Vector2 size, int layer, bool trigger)
    {
        var go = engine.CreateObject(trigger ? "Spot" : "Wall");
        go.Layer = layer;
        go.Transform.Position = new Vector3(centre, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
    }
}
